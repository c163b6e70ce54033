/*
 * Runs the character rigs and their animator controllers headless and checks the poses, states and
 * log lines that come out. The tests build people through Characters, set parameters by name,
 * advance the host and only then read bones or state info, since a parameter shows its effect once
 * frames have run. Corners feeds Lowest and Highest, which turn body parts into world heights.
 * ClimbListener and Cuffs are put on the animator's own object, where the playing animation is
 * expected to call them.
 */
using System.Numerics;
using Content;

namespace Game.Tests.Content;

public class CharacterRigTests : GameTest
{
    /// <summary>
    /// Evaluated again at each use, errors first and then warnings, so an assertion at the end of a
    /// test sees what was logged up to that point. Lines with this one prefix are left out.
    /// </summary>
    IEnumerable<string> Complaints => Lines(LogLevel.Error).Concat(Lines(LogLevel.Warning)).Where(l => !l.StartsWith("[PLEXA]", StringComparison.Ordinal));

    /// <summary>
    /// The order matters: the material test takes index 3 as the gunman. Each call runs the
    /// factories again, so call it once per test unless more people are wanted.
    /// </summary>
    static Animator[] Everyone()
        => [Characters.Officer(), Characters.PasserBy(0), Characters.PasserBy(3), Characters.Gunman()];

    [Fact]
    public void Preview_scene_runs_every_gait_without_complaints()
    {
        Host.LoadFirstScene(CharacterPreviewScene.Name);
        Host.Run(21.0);
        Assert.Empty(Complaints);
    }

    [Fact]
    public void Every_character_names_all_its_bones_and_every_controller_binds_to_it()
    {
        AnimatorController[] controllers =
            [PlayerAnimatorController.Controller, NpcAnimatorControllers.Quarrel, NpcAnimatorControllers.Suspect,
             NpcAnimatorControllers.Runner, NpcAnimatorControllers.Gunman, NpcAnimatorControllers.Passerby];
        foreach (AnimatorController controller in controllers)
        {
            // A new set of people for each controller, so no animator carries state over from the
            // controller before.
            foreach (Animator a in Everyone())
            {
                a.Controller = controller;
                foreach (HumanBone bone in Enum.GetValues<HumanBone>()) Assert.NotNull(a.GetBoneTransform(bone));
            }
            // The animators have to run a frame with the new controller before the log can show
            // whether its bindings failed.
            Host.Step();
        }
        Assert.Empty(Complaints);
    }

    [Fact]
    public void Standing_person_is_about_one_metre_eighty_with_the_soles_on_the_ground()
    {
        // Whole metres from -50 to 49 along X. Only heights are measured below, so the random
        // spread does not affect the expected values.
        foreach (Animator a in Everyone()) a.Transform.Position = new Vector3(Random.Shared.Next(-50, 50), 0f, 0f);
        Host.Run(0.5);

        // Looks up the people already in the scene; calling Everyone again would build more of
        // them.
        foreach (Animator a in EngineObject.FindObjectsByType<Animator>())
        {
            Assert.InRange(Lowest(a, "Shoe", "Toe Cap"), -0.02f, 0.02f);
            Assert.InRange(Highest(a), 1.75f, 1.9f);
        }
    }

    [Fact]
    public void Walking_swings_the_legs_and_the_arms_against_them()
    {
        Animator officer = Characters.Officer();
        // Move and AxisY at 1 with AxisX untouched make a walk straight ahead, so the swing shows
        // up along Z.
        officer.SetFloat("Move", 1f);
        officer.SetFloat("AxisY", 1f);
        Transform hips = officer.GetBoneTransform(HumanBone.Hips)!;
        Transform leftFoot = officer.GetBoneTransform(HumanBone.LeftFoot)!, leftHand = officer.GetBoneTransform(HumanBone.LeftHand)!;
        var feet = new List<float>();
        var hands = new List<float>();
        var lowest = new List<float>();
        Host.Step();
        for (int frame = 0; frame < 60; frame++)
        {
            Host.Step();
            // Measured from the hips, so any travel of the whole body does not count as swing.
            feet.Add(leftFoot.Position.Z - hips.Position.Z);
            hands.Add(leftHand.Position.Z - hips.Position.Z);
            lowest.Add(Lowest(officer, "Shoe", "Toe Cap"));
        }

        Assert.True(feet.Max() - feet.Min() > 0.5f, $"the foot swings {feet.Max() - feet.Min():0.00} m");
        Assert.True(hands.Max() - hands.Min() > 0.15f, $"the hand swings {hands.Max() - hands.Min():0.00} m");
        // The arm goes back as the leg on its side comes forward.
        int footForward = feet.IndexOf(feet.Max());
        // Compared with the hand's own average, because the hand need not swing evenly about the
        // hips. A left hand behind its average while the left foot is furthest forward is the
        // opposed swing.
        Assert.True(hands[footForward] < hands.Average());
        // The lower shoe stays within 3 cm of the ground in every sampled frame, so the walk
        // neither floats nor sinks.
        Assert.All(lowest, y => Assert.InRange(y, -0.03f, 0.03f));
    }

    [Fact]
    public void Characters_share_one_mesh_per_shape_and_a_material_per_colour()
    {
        Animator[] people = Everyone();
        MeshRenderer[] parts = people.SelectMany(p => p.GetComponentsInChildren<MeshRenderer>()).ToArray();

        // Counted over all four people together, so the limit fails as soon as each person gets
        // meshes of their own.
        Assert.True(parts.Select(r => r.Mesh).Distinct().Count() <= 4);
        foreach (Animator person in people)
        {
            Material[] materials = person.GetComponentsInChildren<MeshRenderer>().Select(r => r.Material!).Distinct().ToArray();
            // Two materials with the same colour and smoothness on one person make the counts
            // differ: five materials with four distinct looks fail. Sharing between people is not
            // checked here.
            Assert.Equal(materials.Length, materials.Select(m => (m.Color, m.Smoothness)).Distinct().Count());
        }
        Assert.NotNull(people[3].GetBoneTransform(HumanBone.RightHand)!.Find("Gun/Emitter"));
    }

    /// <summary>
    /// Name and type must match on the same parameter, and the name exactly, including the space in
    /// "Jump Forward".
    /// </summary>
    [Theory]
    [InlineData("State", AnimatorParameterType.Float)]
    [InlineData("Move", AnimatorParameterType.Float)]
    [InlineData("AxisX", AnimatorParameterType.Float)]
    [InlineData("AxisY", AnimatorParameterType.Float)]
    [InlineData("Speed", AnimatorParameterType.Float)]
    [InlineData("Grounded", AnimatorParameterType.Bool)]
    [InlineData("HoldingWeapon", AnimatorParameterType.Bool)]
    [InlineData("Jump Forward", AnimatorParameterType.Trigger)]
    [InlineData("Climb", AnimatorParameterType.Trigger)]
    [InlineData("PickUp", AnimatorParameterType.Trigger)]
    public void Player_controller_has_the_parameters_the_game_sets(string name, AnimatorParameterType type)
        => Assert.Contains(PlayerAnimatorController.Controller.Parameters, p => p.Name == name && p.Type == type);

    /// <summary>
    /// Counts the calls the climb makes to NextClimbState by the time it is over; the test expects
    /// three.
    /// </summary>
    sealed class ClimbListener : Behaviour
    {
        public int Steps;
        public void NextClimbState() => Steps++;
    }

    [Fact]
    public void Player_leaves_the_grounded_state_for_its_moves_and_comes_back()
    {
        Animator officer = Characters.Officer();
        ClimbListener listener = officer.GameObject.AddComponent<ClimbListener>();
        Host.Step();
        Assert.True(officer.GetCurrentStateInfo(0).IsName("Grounded"));

        officer.SetTrigger("Climb");
        // The officer starts out Grounded, so without this wait the next one could be met before
        // the climb has begun. If Climb is never reached, the step count below fails.
        Host.RunUntil(() => officer.GetCurrentStateInfo(0).IsName("Climb"), 1);
        // Waiting for the transition to end as well keeps the blend out of the climb from
        // overlapping the jump that follows.
        Assert.True(Host.RunUntil(() => officer.GetCurrentStateInfo(0).IsName("Grounded") && !officer.IsInTransition(0), 3));
        Assert.Equal(3, listener.Steps);

        officer.SetTrigger("Jump Forward");
        Host.Run(0.2);
        Assert.True(officer.GetCurrentStateInfo(0).IsName("Jump"));
        Assert.True(Host.RunUntil(() => officer.GetCurrentStateInfo(0).IsName("Land"), 2));
        Assert.True(Host.RunUntil(() => officer.GetCurrentStateInfo(0).IsName("Grounded"), 2));

        foreach (string getUp in new[] { "Get Up Back", "Get Up Front" })
        {
            // Play enters the state by name, with no trigger or parameter, so this checks only the
            // way back to Grounded.
            officer.Play(getUp);
            Host.Step();
            Assert.True(officer.GetCurrentStateInfo(0).IsName(getUp));
            Assert.True(Host.RunUntil(() => officer.GetCurrentStateInfo(0).IsName("Grounded"), 3));
        }
        Assert.Empty(Complaints);
    }

    [Fact]
    public void Holding_a_weapon_and_aiming_pose_the_upper_body_only()
    {
        Animator officer = Characters.Officer();
        Transform rightArm = officer.GetBoneTransform(HumanBone.RightUpperArm)!, leftLeg = officer.GetBoneTransform(HumanBone.LeftUpperLeg)!;
        Host.Run(0.5);
        // Local rotations leave out any turn of the body above the joint, so each angle below is
        // that joint's own change.
        Quaternion armAtEase = rightArm.LocalRotation, legAtEase = leftLeg.LocalRotation;

        officer.SetBool("HoldingWeapon", true);
        officer.SetFloat("State", 2f);
        Host.Run(1.0);

        // Layer 1 holds the upper body, and the state is asked for by its layer-qualified name.
        // The arm must turn more than 60° while the leg on the base layer stays within 5°.
        Assert.True(officer.GetCurrentStateInfo(1).IsName("Upper Body.Aim"));
        Assert.True(Rotation.Angle(armAtEase, rightArm.LocalRotation) > 60f);
        Assert.True(Rotation.Angle(legAtEase, leftLeg.LocalRotation) < 5f);
    }

    [Theory]
    [InlineData("Quarrel", "Finish", "Idle")]
    [InlineData("Suspect", "Arrest", "Arrested")]
    [InlineData("Suspect", "Arrested", "Arrested")]
    [InlineData("Runner", "GO", "Run")]
    [InlineData("Gunman", "Shoot", "Shoot")]
    [InlineData("Gunman", "Dead", "Death")]
    public void Mission_people_answer_the_bools_the_game_sets(string controller, string parameter, string state)
    {
        // Gunman is the default arm, so a new controller name in the rows needs an arm of its own
        // here.
        AnimatorController c = controller switch
        {
            "Quarrel" => NpcAnimatorControllers.Quarrel,
            "Suspect" => NpcAnimatorControllers.Suspect,
            "Runner" => NpcAnimatorControllers.Runner,
            _ => NpcAnimatorControllers.Gunman,
        };
        Animator person = Characters.PasserBy(1, controller: c);
        Host.Run(0.5);
        // Shows that the person is not in the state beforehand, so reaching it later is the work
        // of the bool.
        Assert.False(person.GetCurrentStateInfo().IsName(state));

        person.SetBool(parameter, true);
        Host.Run(1.0);

        Assert.True(person.GetCurrentStateInfo().IsName(state));
        Assert.Empty(Complaints);
    }

    /// <summary>
    /// Pulls both hands to fixed targets at full weight each time the animator asks for IK. The
    /// test sets the targets before the first frame runs, as they would otherwise be zero.
    /// </summary>
    sealed class Cuffs : Behaviour, IAnimatorIK
    {
        public Vector3 Left, Right;
        public void OnAnimatorIK(int layerIndex)
        {
            Animator animator = GetComponent<Animator>()!;
            animator.SetIKPosition(IKGoal.LeftHand, Left);
            animator.SetIKPosition(IKGoal.RightHand, Right);
            animator.SetIKPositionWeight(IKGoal.LeftHand, 1f);
            animator.SetIKPositionWeight(IKGoal.RightHand, 1f);
        }
    }

    [Fact]
    public void Arrested_pose_and_cuff_IK_bring_the_wrists_together_behind_the_back()
    {
        Animator suspect = Characters.PasserBy(2, controller: NpcAnimatorControllers.Suspect);
        suspect.SetBool("Arrest", true);
        Cuffs cuffs = suspect.GameObject.AddComponent<Cuffs>();
        // Targets 8 cm apart and 20 cm behind the origin, compared below directly with the hands'
        // world positions.
        cuffs.Left = new Vector3(-0.04f, 0.98f, -0.2f);
        cuffs.Right = new Vector3(0.04f, 0.98f, -0.2f);
        Host.Run(1.5);

        Assert.True(Vector3.Distance(cuffs.Left, suspect.GetBoneTransform(HumanBone.LeftHand)!.Position) < 0.01f);
        Assert.True(Vector3.Distance(cuffs.Right, suspect.GetBoneTransform(HumanBone.RightHand)!.Position) < 0.01f);
        // Behind the back: the elbows stay behind the chest's front.
        Assert.True(suspect.GetBoneTransform(HumanBone.LeftLowerArm)!.Position.Z < 0.05f);
    }

    static IEnumerable<Vector3> Corners(Transform part)
    {
        // The bits of i choose the sides of a unit cube centred on the part: i = 5 (binary 101)
        // gives (0.5, -0.5, 0.5). The part's scale supplies its real size, so this suits meshes
        // that span one unit.
        for (int i = 0; i < 8; i++)
            yield return part.TransformPoint(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f));
    }

    /// <summary>
    /// Names must match exactly. Min throws on an empty sequence, so a person without such parts
    /// fails the test instead of passing unmeasured.
    /// </summary>
    static float Lowest(Animator person, params string[] parts)
        => person.GetComponentsInChildren<MeshRenderer>().Where(r => parts.Contains(r.Name)).SelectMany(r => Corners(r.Transform)).Min(c => c.Y);

    /// <summary>
    /// Only headgear and hair are measured, so a raised hand or a gun cannot count as the person's
    /// height; a person with none of the three makes Max throw.
    /// </summary>
    static float Highest(Animator person)
        => person.GetComponentsInChildren<MeshRenderer>().Select(r => r.Transform).Where(t => t.Name is "Cap" or "Hair" or "Beanie")
            .SelectMany(t => Corners(t)).Max(c => c.Y);
}
