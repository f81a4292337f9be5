namespace Quenmark.Game;

/// <summary>A chase of fairy lights: one of the material slots 1 to 3 is lit at a time.</summary>
public sealed class PropGlitterLightController : Component
{
    private const int Bulbs = 3;

    [Designer] private float rotateSpeed = 1f;

    /// <summary>The lit material, then the unlit one.</summary>
    [Designer] private Material[] glitterMats = [];

    private MeshRenderer m_meshRend = null!;

    public int TripletRotator() => Math.Min((int)Maths.Repeat(Time.Now * rotateSpeed, Bulbs), Bulbs - 1);

    protected override void Start()
    {
        if (Get<MeshRenderer>() is { MaterialCount: > Bulbs } renderer && glitterMats.Length >= 2)
        {
            m_meshRend = renderer;
            return;
        }

        Log.Error(
            $"PropGlitterLightController: {Name} needs a mesh with four material slots, and two glitter materials.");
        Enabled = false;
    }

    protected override void Update()
    {
        int lit = TripletRotator();
        for (int bulb = 0; bulb < Bulbs; bulb++)
            m_meshRend.SetMaterial(1 + bulb, glitterMats[bulb == lit ? 0 : 1]);
    }
}
