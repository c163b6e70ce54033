using Engine;
using Kits.Vehicles;

/// <summary>Lights the car's five brake lights while its driver brakes (a tenth of the pedal or more).</summary>
public sealed class BrakeLight : Behaviour
{
    const float Threshold = 0.1f;

    public Material? BrakeOffMaterial;
    public Material? BrakeOnMaterial;
    public MeshRenderer? BrakeLightRenderer_1;
    public MeshRenderer? BrakeLightRenderer_2;
    public MeshRenderer? BrakeLightRenderer_3;
    public MeshRenderer? BrakeLightRenderer_4;
    public MeshRenderer? BrakeLightRenderer_5;

    /// <summary>The car controller among its parents, taken when it starts.</summary>
    public CarController? carController;

    protected override void Start()
    {
        carController = GetComponentInParent<CarController>();
        Show(BrakeOffMaterial);
    }

    protected override void Update()
    {
        bool braking = carController != null && carController!.BrakeInput >= Threshold;
        Show(braking ? BrakeOnMaterial : BrakeOffMaterial);
    }

    void Show(Material? look)
    {
        Set(BrakeLightRenderer_1, look);
        Set(BrakeLightRenderer_2, look);
        Set(BrakeLightRenderer_3, look);
        Set(BrakeLightRenderer_4, look);
        Set(BrakeLightRenderer_5, look);
    }

    // A renderer or a look the scene left empty is skipped; an unchanged look is not set again.
    static void Set(MeshRenderer? lamp, Material? look)
    {
        if (lamp != null && look is not null && !ReferenceEquals(lamp!.Material, look)) lamp.Material = look;
    }
}
