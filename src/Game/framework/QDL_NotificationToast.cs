using System.Collections;
using System.Numerics;
using Engine;
using TamberInteractive.Quadrel.Generic;

/// <summary>
/// The toast view: a coloured bar with one message at the top or bottom of the screen, shown
/// by the animator's "Show" trigger and hidden by its "Hide" trigger after
/// <see cref="displayTime"/> seconds of real time. A new message replaces the one showing.
/// </summary>
public sealed class QDL_NotificationToast : SingletonPersistent<QDL_NotificationToast>
{
    static readonly string ShowTrigger = "Show";
    static readonly string HideTrigger = "Hide";

    /// <summary>UI units below the top edge for a top toast.</summary>
    public float topMargin = 150f;

    /// <summary>UI units above the bottom edge for a bottom toast.</summary>
    public float bottomMargin = 100f;

    /// <summary>Seconds of real time before the hide trigger.</summary>
    public float displayTime = 2f;

    public Color infoColor = new(0.16f, 0.47f, 0.9f);
    public Color warningColor = new(0.95f, 0.62f, 0.1f);
    public Color errorColor = new(0.85f, 0.2f, 0.2f);

    public Image? notificationPanel;
    public Text? notificationText;
    public RectTransform? rectTransform;
    public Animator? animator;

    public void Init()
    {
        notificationPanel = GetComponent<Image>();
        animator = GetComponent<Animator>();
        rectTransform = Transform as RectTransform;
        notificationText = GetComponentInChildren<Text>(includeInactive: true);
    }

    public void ShowToast(string message, NotificationType type, NotificationPosition position)
    {
        StopAllCoroutines();
        if (notificationPanel != null)
        {
            notificationPanel!.Color = type switch
            {
                NotificationType.Error => errorColor,
                NotificationType.Warning => warningColor,
                _ => infoColor,
            };
        }
        if (rectTransform != null)
        {
            bool bottom = position == NotificationPosition.Bottom;
            var anchor = new Vector2(0.5f, bottom ? 0f : 1f);
            rectTransform!.AnchorMin = anchor;
            rectTransform.AnchorMax = anchor;
            rectTransform.AnchoredPosition = new Vector2(0f, bottom ? bottomMargin : -topMargin);
        }
        if (notificationText != null) notificationText!.Content = message ?? "";
        GameObject.SetActive(true);
        if (animator != null) animator!.SetTrigger(ShowTrigger);
        StartCoroutine(HideToast());
    }

    public IEnumerator HideToast()
    {
        yield return new WaitForSecondsRealtime(displayTime);
        if (animator != null) animator!.SetTrigger(HideTrigger);
    }
}
