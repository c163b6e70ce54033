using System.Collections;
using Engine;

/// <summary>
/// A step tutorial: shows one instruction at a time over the tutorial panel, lifting the step's
/// target onto the panel so it stands out; the instruction's button moves on after a delay. When
/// the last step is dismissed the tutorial counts as one completed objective of the level.
/// </summary>
public sealed class GameTutorial : Behaviour
{
    /// <summary>One step.</summary>
    [Serializable]
    public class Tutorial
    {
        /// <summary>Position of the step in the sequence, from 1.</summary>
        public int QueueID;

        /// <summary>The instruction view; the first button in it moves on.</summary>
        public GameObject? Instruction;

        /// <summary>Lifted onto the panel while the step is shown.</summary>
        public Transform? TargetObject;

        /// <summary>The target's parent when the tutorial starts.</summary>
        public Transform? ParentCache;

        internal int SiblingCache;
    }

    /// <summary>Seconds of scaled time before each instruction.</summary>
    public float InstructionDelay = 1f;

    /// <summary>Time scale while an instruction is shown (0 stands the game still).</summary>
    public float TimeScale = QDLSettings.GetDefaultTimeScale();
    public List<Tutorial> Instructions = new();
    public GameObject? TutorialPanel;

    /// <summary>Steps started so far.</summary>
    public int count;

    WaitForSeconds? _delay;

    // A press between steps (the instruction still on screen while the next one waits) would
    // otherwise skip a step, and after the last one complete the objective again.
    bool _stepShown;

    protected override void Start()
    {
        InitializeTutorial();
        QueueInstruction();
    }

    public void InitializeTutorial()
    {
        ShowPanel(false);
        _delay = new WaitForSeconds(InstructionDelay);
        foreach (Tutorial step in Instructions)
        {
            Button? button = step.Instruction?.GetComponentInChildren<Button>(includeInactive: true);
            button?.OnClick.AddListener(InstructionPressed);
            if (step.Instruction != null) step.Instruction!.SetActive(false);
            if (step.TargetObject != null)
            {
                step.ParentCache = step.TargetObject!.Parent;
                step.SiblingCache = step.TargetObject.GetSiblingIndex();
            }
        }
    }

    /// <summary>Restores the targets and either completes the objective or queues the next step.</summary>
    public void QueueInstruction()
    {
        _stepShown = false;
        Time.TimeScale = QDLSettings.GetDefaultTimeScale();
        ResetParents();
        ShowPanel(false);
        if (count == Instructions.Count)
        {
            GameManager.Instance.ObjectiveComplete();
            return;
        }
        count++;
        StartCoroutine(ShowNextInstruction());
    }

    public void ResetParents()
    {
        foreach (Tutorial step in Instructions)
        {
            Transform? target = step.TargetObject;
            if (target == null || step.ParentCache == null || target!.Parent == step.ParentCache) continue;
            Lift(target, step.ParentCache!);
            target.SetSiblingIndex(step.SiblingCache);
        }
    }

    IEnumerator ShowNextInstruction()
    {
        yield return _delay ??= new WaitForSeconds(InstructionDelay);
        ShowPanel(true);
        Time.TimeScale = TimeScale;
        foreach (Tutorial step in Instructions)
        {
            bool current = step.QueueID == count;
            if (step.Instruction != null) step.Instruction!.SetActive(current);
            if (current && step.TargetObject != null && TutorialPanel != null) Lift(step.TargetObject!, TutorialPanel!.Transform);
        }
        _stepShown = true;
    }

    /// <summary>Numbers the steps in list order.</summary>
    public void SpecifyIndex()
    {
        for (int i = 0; i < Instructions.Count; i++) Instructions[i].QueueID = i + 1;
    }

    void InstructionPressed()
    {
        if (_stepShown) QueueInstruction();
    }

    // A view keeps its place on screen by its anchors (the panel and the targets' parents fill
    // the same screen area); a world object keeps its world pose.
    static void Lift(Transform target, Transform parent) => target.SetParent(parent, worldPositionStays: target is not RectTransform);

    void ShowPanel(bool shown)
    {
        if (TutorialPanel != null) TutorialPanel!.SetActive(shown);
    }
}
