using Engine;

namespace Content;

/// <summary>
/// The level selection's training buttons: each selects its level (the level number after the
/// shift's levels) and carries the selection's gold frame, as the numbered buttons do. They are
/// never locked.
/// </summary>
public sealed class TrainingPicks : Behaviour
{
    public QDL_LevelSelection? Selection;
    public Button[] Buttons = [];

    /// <summary>The level number of the first button.</summary>
    public int FirstLevel;

    protected override void Start()
    {
        for (int i = 0; i < Buttons.Length; i++)
        {
            Button button = Buttons[i];
            int level = FirstLevel + i;
            button.OnClick.AddListener(() => Pick(level, button));
        }
    }

    void Pick(int level, Button button)
    {
        if (Selection == null) return;
        QDL_LevelSelection selection = Selection!;
        selection.ButtonPressed();
        selection.SelectLevel(level);
        selection.Highlight(button);
    }
}
