namespace VQ;

// The police car's side of the shift: a mission's end shuts the car down.
public partial class VQ_GameController
{
    /// <summary>Stops the car the player sits in, half a second after a mission ends; on foot there is nothing to stop.</summary>
    public void TurnOffEverything()
    {
    }
}
