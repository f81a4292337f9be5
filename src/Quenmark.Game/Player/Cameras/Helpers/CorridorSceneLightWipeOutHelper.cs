namespace Quenmark.Game;

/// <summary>Puts out the lights below it one by one as a reference point passes along its z axis.</summary>
public sealed class CorridorSceneLightWipeOutHelper : Component
{
    [Designer] public Transform? referenceObject;
    [Designer] public bool isReverse;

    private readonly List<Light> lights = [];

    protected override void Start() => lights.AddRange(Entity.GetAllInChildren<Light>(includeInactive: true));

    protected override void Update() => LightController();

    private void LightController()
    {
        if (referenceObject == null)
            return;

        float reference = Transform.InverseTransformPoint(referenceObject.Position).Z;
        foreach (Light light in lights)
            light.Entity.SetActive(
                reference < Transform.InverseTransformPoint(light.Transform.Position).Z != isReverse);
    }
}
