/*
 * Carries the values of a finished pose to the scene objects. A Binding passes one scalar on to
 * the transform, colour or alpha it belongs to, while a TransformTarget or ColorTarget gathers the
 * channels of one object until its vectors are whole. Targets need a fixed order of calls: Begin
 * loads starting values, Stage overwrites the animated components, and Commit compares the result
 * with the object and writes it. Alpha is a single number with nothing to gather, so its Binding
 * writes it during Stage.
 */
using System.Numerics;

namespace Engine;

// The objects a pose is written to, each written once per frame and only where it changed.
internal sealed partial class AnimatorBindings
{
    /// <summary>
    /// Each constructor sets one of the three target fields and leaves the other two null. Read and
    /// Stage test alpha, then colour, and otherwise take the transform as present.
    /// </summary>
    sealed class Binding
    {
        readonly AnimatedProperty _property;
        readonly TransformTarget? _transform;
        readonly ColorTarget? _color;
        readonly IAnimatedAlpha? _alpha;

        public Binding(AnimatedProperty property, TransformTarget transform)
        {
            _property = property;
            _transform = transform;
            Owner = transform.Transform;
        }

        public Binding(AnimatedProperty property, ColorTarget color)
        {
            _property = property;
            _color = color;
            Owner = color.Owner;
        }

        public Binding(AnimatedProperty property, Transform owner, IAnimatedAlpha alpha)
        {
            _property = property;
            _alpha = alpha;
            Owner = owner;
        }

        /// <summary>The object whose value this is, for layer masks.</summary>
        public Transform Owner { get; }

        /// <summary>
        /// Bind calls this to fill Defaults. Euler channels give the angles kept at construction,
        /// the others the live value.
        /// </summary>
        public float Read()
        {
            if (_alpha is not null) return _alpha.Alpha;
            if (_color is not null) return Channel(_color.Read(), _property);
            return _transform!.ReadRest(_property);
        }

        public void Stage(float value)
        {
            if (_alpha is not null)
            {
                // Compared first so that an unchanged alpha does not run the setter.
                if (_alpha.Alpha != value) _alpha.Alpha = value;
            }
            else if (_color is not null) _color.Stage(_property, value);
            else _transform!.Stage(_property, value);
        }

        /// <summary>
        /// ResolveScalar makes colour bindings only for ColorR to ColorA, so the last arm stands
        /// for ColorA.
        /// </summary>
        static float Channel(Color c, AnimatedProperty p) => p switch
        {
            AnimatedProperty.ColorR => c.R,
            AnimatedProperty.ColorG => c.G,
            AnimatedProperty.ColorB => c.B,
            _ => c.A,
        };
    }

    /// <summary>Collects the animated parts of one transform so each vector is written once.</summary>
    sealed class TransformTarget(Transform transform)
    {
        public readonly Transform Transform = transform;
        /// <summary>
        /// Mark which vectors have at least one channel. An unmarked vector is neither loaded nor
        /// written, so other code keeps control of it.
        /// </summary>
        bool _position, _scale, _euler, _anchored;
        Vector3 _stagedPosition, _stagedScale, _stagedEuler;
        Vector2 _stagedAnchored;
        Quaternion _stagedRotation;

        // Euler angles are taken once, at binding: reading them back from the rotation each
        // frame could flip to an equivalent triple and make a single animated axis jump.
        readonly Vector3 _restEuler = transform.LocalEulerAngles;

        /// <summary>
        /// Taken when the target is made, before a pose is applied through it; Bind copies it into
        /// Defaults.Rotations.
        /// </summary>
        public Quaternion RestRotation { get; } = transform.LocalRotation;
        public bool DrivesRotation { get; set; }
        public bool DrivesEuler => _euler;

        /// <summary>
        /// The comparisons depend on the enum's order: position, then scale, then Euler members.
        /// ResolveScalar handles alpha and colour before it gets here, which leaves the anchored
        /// position for the default.
        /// </summary>
        public void Drives(AnimatedProperty p)
        {
            switch (p)
            {
                case <= AnimatedProperty.LocalPositionZ: _position = true; break;
                case <= AnimatedProperty.LocalScaleZ: _scale = true; break;
                case <= AnimatedProperty.LocalEulerZ: _euler = true; break;
                default: _anchored = true; break;
            }
        }

        /// <summary>
        /// The casts hold because ResolveScalar refuses anchored channels on an object that is not
        /// a RectTransform.
        /// </summary>
        public float ReadRest(AnimatedProperty p) => p switch
        {
            AnimatedProperty.LocalPositionX => Transform.LocalPosition.X,
            AnimatedProperty.LocalPositionY => Transform.LocalPosition.Y,
            AnimatedProperty.LocalPositionZ => Transform.LocalPosition.Z,
            AnimatedProperty.LocalScaleX => Transform.LocalScale.X,
            AnimatedProperty.LocalScaleY => Transform.LocalScale.Y,
            AnimatedProperty.LocalScaleZ => Transform.LocalScale.Z,
            AnimatedProperty.LocalEulerX => _restEuler.X,
            AnimatedProperty.LocalEulerY => _restEuler.Y,
            AnimatedProperty.LocalEulerZ => _restEuler.Z,
            AnimatedProperty.AnchoredPositionX => ((RectTransform)Transform).AnchoredPosition.X,
            _ => ((RectTransform)Transform).AnchoredPosition.Y,
        };

        /// <summary>
        /// Loading live values lets components without a channel keep what they have: with only
        /// LocalPositionY animated to 2, a live position of (5, 0, 1) is committed as (5, 2, 1).
        /// Euler angles start from the rest triple instead, so an axis without a curve goes back to
        /// its angle at binding.
        /// </summary>
        public void Begin()
        {
            if (_position) _stagedPosition = Transform.LocalPosition;
            if (_scale) _stagedScale = Transform.LocalScale;
            if (_euler) _stagedEuler = _restEuler;
            if (_anchored) _stagedAnchored = ((RectTransform)Transform).AnchoredPosition;
        }

        public void Stage(AnimatedProperty p, float v)
        {
            switch (p)
            {
                case AnimatedProperty.LocalPositionX: _stagedPosition.X = v; break;
                case AnimatedProperty.LocalPositionY: _stagedPosition.Y = v; break;
                case AnimatedProperty.LocalPositionZ: _stagedPosition.Z = v; break;
                case AnimatedProperty.LocalScaleX: _stagedScale.X = v; break;
                case AnimatedProperty.LocalScaleY: _stagedScale.Y = v; break;
                case AnimatedProperty.LocalScaleZ: _stagedScale.Z = v; break;
                case AnimatedProperty.LocalEulerX: _stagedEuler.X = v; break;
                case AnimatedProperty.LocalEulerY: _stagedEuler.Y = v; break;
                case AnimatedProperty.LocalEulerZ: _stagedEuler.Z = v; break;
                case AnimatedProperty.AnchoredPositionX: _stagedAnchored.X = v; break;
                case AnimatedProperty.AnchoredPositionY: _stagedAnchored.Y = v; break;
            }
        }

        /// <summary>
        /// Needs no loading in Begin, since a rotation channel replaces the whole quaternion.
        /// </summary>
        public void StageRotation(Quaternion rotation) => _stagedRotation = rotation;

        /// <summary>
        /// Writes only what differs from the transform, so an unchanged pose does not dirty it,
        /// while a bone that game code or IK turned since the last frame is posed again.
        /// </summary>
        public void Commit()
        {
            // An object can be destroyed while its binding lives on; its staged values are then
            // dropped.
            if (Transform.IsDestroyed) return;
            if (_position && Transform.LocalPosition != _stagedPosition) Transform.LocalPosition = _stagedPosition;
            if (_scale && Transform.LocalScale != _stagedScale) Transform.LocalScale = _stagedScale;
            // Rotation and Euler channels both end in LocalRotation, so just one may write. With a
            // rotation channel present the staged Euler angles are ignored.
            if (DrivesRotation)
            {
                if (Transform.LocalRotation != _stagedRotation) Transform.LocalRotation = _stagedRotation;
            }
            else if (_euler)
            {
                // The comparison is made on the quaternion, because the transform's own Euler
                // angles may come back as a different triple for the same rotation.
                Quaternion rotation = Quaternion.Normalize(Rotation.Euler(_stagedEuler));
                if (Transform.LocalRotation != rotation) Transform.LocalRotation = rotation;
            }
            if (_anchored && Transform is RectTransform rect && rect.AnchoredPosition != _stagedAnchored) rect.AnchoredPosition = _stagedAnchored;
        }
    }

    /// <summary>A UI graphic's colour or a renderer's own material colour, written once per frame.</summary>
    sealed class ColorTarget(Transform owner, IAnimatedColor? graphic, Material? material)
    {
        public readonly Transform Owner = owner;
        Color _staged;

        /// <summary>
        /// ColorTargetFor passes either a graphic or a material, so the material is there whenever
        /// the graphic is null.
        /// </summary>
        public Color Read() => graphic?.Color ?? material!.Color;

        /// <summary>
        /// Starting from the live colour keeps the channels without a curve: a clip that fades only
        /// A leaves R, G and B as other code set them.
        /// </summary>
        public void Begin() => _staged = Read();

        public void Stage(AnimatedProperty p, float v)
        {
            _staged = p switch
            {
                AnimatedProperty.ColorR => _staged with { R = v },
                AnimatedProperty.ColorG => _staged with { G = v },
                AnimatedProperty.ColorB => _staged with { B = v },
                _ => _staged with { A = v },
            };
        }

        public void Commit()
        {
            // Compares with the live colour, not the last one written, so a change made elsewhere
            // to an animated channel is overwritten.
            if (_staged == Read()) return;
            if (graphic is not null) graphic.Color = _staged;
            else material!.Color = _staged;
        }
    }
}
