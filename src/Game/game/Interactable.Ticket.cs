using Engine;

// Ticket: a parking ticket appears on the car when it is handed out.
public sealed partial class Interactable
{
    /// <summary>The ticket shown when it is handed out.</summary>
    public GameObject? Ticket;

    void PrepareTicket()
    {
        if (Ticket != null) Ticket!.SetActive(false);
    }

    void HandOutTicket()
    {
        if (Ticket != null) Ticket!.SetActive(true);
    }
}
