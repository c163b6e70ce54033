namespace Engine;

/// <summary>One clip being played: the main clip of a source or one of its one-shots.</summary>
internal struct AudioVoice
{
    public AudioClip? Clip;

    /// <summary>Read position in clip frames; fractional because of resampling.</summary>
    public double Position;

    public float VolumeScale;

    /// <summary>Gain at the end of the last block; the next block ramps from it so volume changes do not click.</summary>
    float _lastGain;
    bool _hasLastGain;

    public readonly bool Active => Clip is not null;

    public void Start(AudioClip clip, float volumeScale)
    {
        Clip = clip;
        Position = 0;
        VolumeScale = volumeScale;
        _hasLastGain = false;
    }

    public void Stop() => Clip = null;

    /// <summary>
    /// Adds <paramref name="frames"/> frames into interleaved stereo, stepping
    /// <paramref name="step"/> clip frames per output frame. A clip that runs out stops the voice.
    /// </summary>
    public void Render(Span<float> stereo, int frames, float gain, double step, bool loop)
    {
        AudioClip clip = Clip!;
        // A clip still rendering holds the voice at its start, silent, until the samples arrive.
        if (!clip.IsReady) return;
        int count = clip.SampleCount;
        float start = _hasLastGain ? _lastGain : gain;
        _lastGain = gain;
        _hasLastGain = true;
        if (count == 0)
        {
            Clip = null;
            return;
        }
        if (start == 0f && gain == 0f)
        {
            Advance(frames, step, loop);
            return;
        }

        float[] data = clip.Data;
        bool stereoClip = clip.Channels == 2;
        float gainStep = (gain - start) / frames;
        double position = Position;
        for (int f = 0; f < frames; f++)
        {
            if (position >= count)
            {
                if (!loop)
                {
                    Clip = null;
                    return;
                }
                position %= count;
            }
            int i = (int)position;
            int next = i + 1 < count ? i + 1 : loop ? 0 : i;
            float frac = (float)(position - i);
            float g = start + gainStep * f;
            if (stereoClip)
            {
                float l0 = data[2 * i], r0 = data[2 * i + 1];
                stereo[2 * f] += (l0 + (data[2 * next] - l0) * frac) * g;
                stereo[2 * f + 1] += (r0 + (data[2 * next + 1] - r0) * frac) * g;
            }
            else
            {
                float s0 = data[i];
                float s = (s0 + (data[next] - s0) * frac) * g;
                stereo[2 * f] += s;
                stereo[2 * f + 1] += s;
            }
            position += step;
        }
        Position = position;
        EndIfFinished(count, loop);
    }

    /// <summary>Moves the position as if the frames had been played, without mixing them.</summary>
    public void Advance(long frames, double step, bool loop)
    {
        if (!Clip!.IsReady) return;
        int count = Clip.SampleCount;
        Position += frames * step;
        EndIfFinished(count, loop);
    }

    void EndIfFinished(int count, bool loop)
    {
        if (Position < count) return;
        if (loop && count > 0) Position %= count;
        else Clip = null;
    }
}
