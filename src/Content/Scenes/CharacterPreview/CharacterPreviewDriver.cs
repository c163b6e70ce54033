/*
 * Drives a set of animators through a fixed table of gaits by the clock. Add enrols an animator
 * with its lag; Update then works out the current step from the time since start, picks each
 * animator's gait from step plus lag, and eases its four parameters towards it. The caption is
 * rebuilt only when the step changes.
 */
using System.Text;
using Engine;

namespace Content;

/// <summary>Steps each previewed character through the gaits, a few seconds each, easing the player's animator parameters as the game does.</summary>
public sealed class CharacterPreviewDriver : Behaviour
{
    /// <summary>A gait as the player's parameters describe it.</summary>
    readonly record struct Gait(string Name, float State, float Move, float AxisX, float AxisY);

    /// <summary>
    /// The order is the playing order, and it wraps round.
    /// </summary>
    static readonly Gait[] Gaits =
    [
        new("Walk", 1f, 1f, 0f, 1f),
        new("Run", 1f, 2f, 0f, 1f),
        new("Crouch walk", 0f, 1f, 0f, 1f),
        new("Side step", 1f, 1f, 1f, 0f),
        new("Idle", 1f, 0f, 0f, 0f),
    ];

    /// <summary>Seconds each gait lasts.</summary>
    const float Stint = 4f;

    readonly List<(Animator Animator, int Lag)> _people = new();
    readonly StringBuilder _text = new();
    int _shown = -1;

    public Text? Caption;

    /// <summary>
    /// The lag must not be negative: the sum with the step indexes Gaits, and a negative remainder
    /// would throw.
    /// </summary>
    public void Add(Animator animator, int lag)
    {
        _people.Add((animator, lag));
        animator.SetBool("HoldingWeapon", animator.Name == "Gunman");
    }

    protected override void Update()
    {
        int step = (int)(Time.TimeSinceStart / Stint);
        float t = Time.DeltaTime;
        for (int i = 0; i < _people.Count; i++)
        {
            (Animator animator, int lag) = _people[i];
            // At 9 s the step is 2, so lag 0 shows "Crouch walk" and lag 1 "Side step".
            Gait gait = Gaits[(step + lag) % Gaits.Length];
            Ease(animator, "State", gait.State, t * 5f);
            Ease(animator, "Move", gait.Move, t * 10f);
            Ease(animator, "AxisX", gait.AxisX, t * 10f);
            Ease(animator, "AxisY", gait.AxisY, t * 10f);
        }
        if (step != _shown) ShowCaption(step);
    }

    /// <summary>
    /// Covers a share of the remaining gap each frame, so it slows as it nears the target; at 60
    /// frames a second a rate of t * 10 closes about a sixth per frame.
    /// </summary>
    static void Ease(Animator animator, string parameter, float target, float rate)
        => animator.SetFloat(parameter, Mathf.Lerp(animator.GetFloat(parameter), target, rate));

    void ShowCaption(int step)
    {
        // Recorded even without a caption, so one assigned later stays blank until the next step.
        _shown = step;
        if (Caption is null) return;
        _text.Clear();
        for (int i = 0; i < _people.Count; i++)
        {
            if (i > 0) _text.Append("      ");
            _text.Append(_people[i].Animator.Name).Append(": ").Append(Gaits[(step + _people[i].Lag) % Gaits.Length].Name);
        }
        Caption.Content = _text.ToString();
    }
}
