using System.Collections;
using Engine;
using Kits.Vehicles;

/// <summary>
/// The game's car: the kit's car controller with the police siren and its light bar, which
/// flashes blue twice, then red twice, by swapping the lamps' materials. A car without a light
/// bar (the stolen car) has no siren to switch. Running somebody over is the other concern of
/// the class.
/// </summary>
public partial class PoliceCar : CarController
{
    /// <summary>Seconds each step of the light cycle holds.</summary>
    const float FlashStep = 0.1f;

    /// <summary>The siren is on.</summary>
    public bool toggleSiren;

    public MeshRenderer? Blue;
    public MeshRenderer? Red;
    public Material? BlueOff;
    public Material? BlueOn;
    public Material? RedOff;
    public Material? RedOn;

    WaitForSeconds? _flashStep;

    /// <summary>Both lamps and their four looks are set, so the siren can be switched on.</summary>
    public bool HasLightBar => Blue != null && Red != null && BlueOff is not null && BlueOn is not null && RedOff is not null && RedOn is not null;

    /// <summary>Switches the siren sound and the flashing light bar on, or both off; a car without a light bar ignores it.</summary>
    public void ToggleSiren()
    {
        if (!HasLightBar) return;
        toggleSiren = !toggleSiren;
        if (!toggleSiren)
        {
            SwitchOff();
            return;
        }
        SFX_Controller.Instance?.PlaySirenSound();
        StartCoroutine(nameof(FlashingLights));
    }

    /// <summary>Switches the siren off (the driver gets out); a siren that is off stays off.</summary>
    public void StopSiren()
    {
        toggleSiren = false;
        SwitchOff();
    }

    void SwitchOff()
    {
        SFX_Controller.Instance?.StopSirenSound();
        StopCoroutine(nameof(FlashingLights));
        Light(Blue, BlueOff);
        Light(Red, RedOff);
    }

    /// <summary>Blue on, off, on; blue off with red on, off, on; red off, and round again: 0.7 s a cycle.</summary>
    IEnumerator FlashingLights()
    {
        WaitForSeconds step = _flashStep ??= new WaitForSeconds(FlashStep);
        while (true)
        {
            Light(Blue, BlueOn);
            yield return step;
            Light(Blue, BlueOff);
            yield return step;
            Light(Blue, BlueOn);
            yield return step;
            Light(Blue, BlueOff);
            Light(Red, RedOn);
            yield return step;
            Light(Red, RedOff);
            yield return step;
            Light(Red, RedOn);
            yield return step;
            Light(Red, RedOff);
            yield return step;
        }
    }

    static void Light(MeshRenderer? lamp, Material? look)
    {
        if (lamp != null && look is not null) lamp!.Material = look;
    }

    /// <summary>The driver is getting out: the siren goes off first, so it never sounds over an empty car.</summary>
    protected override void OnDriverLeaving()
    {
        StopSiren();
        base.OnDriverLeaving();
    }
}
