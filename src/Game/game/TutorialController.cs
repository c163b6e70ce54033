using Engine;
using Kits.Tweening;

namespace VQ;

/// <summary>
/// The game's first-play tutorial: a panel whose direct children are its pages, shown one after
/// the other, each with a button that moves on; the last page's button ends the tutorial for
/// good (the saved flag is cleared). Pages fade in and out; the game goes on underneath.
/// </summary>
public sealed class TutorialController : Behaviour
{
    public bool UseFade = true;

    /// <summary>Seconds of every fade.</summary>
    public float FadeSpeed = 0.5f;

    public Transform? Self;
    public int ChildCount;
    public CanvasGroup? SelfPanel;
    public List<Transform> Childs = new();

    /// <summary>Pages shown so far.</summary>
    public int currentTutorial;

    protected override void Start()
    {
        Self = Transform;
        ChildCount = Self.ChildCount;
        SelfPanel = Group(GameObject);
        Hide(SelfPanel);
        GetChilds();
        for (int i = 0; i < Childs.Count; i++)
        {
            CanvasGroup page = Group(Childs[i].GameObject);
            Childs[i].GameObject.SetActive(false);
            Hide(page);
        }

        SaveData? save = SaveData.Instance;
        if (save is null || !save.Tutorial)
        {
            Report("Tutorials Already Completed!");
            GameObject.SetActive(false);
            return;
        }
        if (Childs.Count == 0)
        {
            Log.Warning("The tutorial has no pages; it counts as done.");
            EndTutorialFrom(-1);
            return;
        }
        Report("Tutorials Started!");
        GameObject.SetActive(true);
        FadeIn(SelfPanel);
        SetListenerToChilds();
        Next();
    }

    public void GetChilds()
    {
        Childs.Clear();
        for (int i = 0; i < Self!.ChildCount; i++) Childs.Add(Self.GetChild(i));
    }

    /// <summary>Every page's button moves on; the last page's ends the tutorial. A page with no button ends it too, rather than staying on screen for good.</summary>
    public void SetListenerToChilds()
    {
        for (int i = 0; i < Childs.Count; i++)
        {
            Button? button = PageButton(i);
            if (button == null) continue;
            button!.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(i == Childs.Count - 1 ? EndTutorial : Next);
        }
    }

    /// <summary>
    /// Shows the next page (the first, the first time). A page without a button could never be
    /// left, so the tutorial ends where it stands instead of showing it.
    /// </summary>
    public void Next()
    {
        if (currentTutorial >= Childs.Count) return;
        if (PageButton(currentTutorial) == null)
        {
            Log.Warning("Tutorial page " + (currentTutorial + 1) + " has no button; the tutorial ends before it.");
            int shown = currentTutorial - 1;
            currentTutorial = Childs.Count;
            EndTutorialFrom(shown);
            return;
        }
        if (currentTutorial == 0) StartTutorial();
        else ToggleCanvasGroup(Page(currentTutorial - 1), Page(currentTutorial));
        currentTutorial++;
    }

    public void StartTutorial()
    {
        CanvasGroup first = Page(0);
        first.GameObject.SetActive(true);
        FadeIn(first);
    }

    public void ToggleCanvasGroup(CanvasGroup TurnOff, CanvasGroup TurnOn)
    {
        Block(TurnOff, false);
        if (UseFade) Tween.Fade(TurnOff, 0f, FadeSpeed).OnComplete(() => TurnOnNext(TurnOff, TurnOn));
        else
        {
            TurnOff.Alpha = 0f;
            TurnOnNext(TurnOff, TurnOn);
        }
    }

    public void TurnOnNext(CanvasGroup TurnOff, CanvasGroup TurnOn)
    {
        TurnOff.GameObject.SetActive(false);
        TurnOn.GameObject.SetActive(true);
        FadeIn(TurnOn);
    }

    /// <summary>Ends the tutorial for good: the flag is saved cleared, the last page and the panel fade away.</summary>
    public void EndTutorial() => EndTutorialFrom(Childs.Count - 1);

    void EndTutorialFrom(int index)
    {
        SaveData? save = SaveData.Instance;
        if (save is not null)
        {
            save.Tutorial = false;
            QDL_SaveSystem.SaveProgress();
        }
        if (index < 0)
        {
            FadePanelOut();
            return;
        }
        CanvasGroup last = Page(index);
        Block(last, false);
        if (UseFade) Tween.Fade(last, 0f, FadeSpeed).OnComplete(() => TurnOffTutorial(last.GameObject));
        else
        {
            last.Alpha = 0f;
            TurnOffTutorial(last.GameObject);
        }
    }

    public void TurnOffTutorial(GameObject R)
    {
        R.SetActive(false);
        FadePanelOut();
    }

    void FadePanelOut()
    {
        CanvasGroup panel = SelfPanel!;
        Block(panel, false);
        if (UseFade) Tween.Fade(panel, 0f, FadeSpeed).OnComplete(() => TurnOffObject(GameObject));
        else
        {
            panel.Alpha = 0f;
            TurnOffObject(GameObject);
        }
    }

    public void TurnOffObject(GameObject R)
    {
        Report("Tutorials Completed!");
        R.SetActive(false);
    }

    void FadeIn(CanvasGroup group)
    {
        if (UseFade) Tween.Fade(group, 1f, FadeSpeed);
        else group.Alpha = 1f;
        Block(group, true);
    }

    CanvasGroup Page(int index) => Childs[index].GameObject.GetComponent<CanvasGroup>()!;

    Button? PageButton(int index) => Childs[index].GetComponentInChildren<Button>(includeInactive: true);

    static CanvasGroup Group(GameObject target) => target.GetComponent<CanvasGroup>() ?? target.AddComponent<CanvasGroup>();

    static void Hide(CanvasGroup group)
    {
        group.Alpha = 0f;
        Block(group, false);
    }

    static void Block(CanvasGroup group, bool on)
    {
        group.Interactable = on;
        group.BlocksRaycasts = on;
    }

    void Report(string line) => VQ_GameController.Instance?.PrintMessage(line + "  ~ Called by " + GetType().Name);
}
