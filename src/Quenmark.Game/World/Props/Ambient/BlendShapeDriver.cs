/*
 * Sets the weight of each blend shape from the driver at the same list index. Start finds the mesh
 * and its shape count; without a mesh the count stays 0 and Update does nothing.
 */
namespace Quenmark.Game;

/// <summary>Lets an animation drive blend shapes: each follows the local z of one object.</summary>
public sealed class BlendShapeDriver : Component
{
    [Designer] private List<Transform?> drivers = [];
    [Designer] private float minZ;
    [Designer] private float maxZ = 1f;

    private MeshRenderer? skinnedMeshRenderer;
    private int blendShapeCount;

    protected override void Start()
    {
        skinnedMeshRenderer = Get<MeshRenderer>();
        if (skinnedMeshRenderer?.Mesh is not { } mesh)
        {
            Log.Error($"BlendShapeDriver: {Name} has no skinned mesh renderer.");
            return;
        }

        blendShapeCount = mesh.BlendShapes.Length;
        if (drivers.Count != blendShapeCount)
            Log.Warning($"Driver count ({drivers.Count}) does not match BlendShape count ({blendShapeCount}).");
        for (int i = 0; i < blendShapeCount; i++)
            Log.Info($"BlendShape {i}: {mesh.BlendShapes[i].Name}");
    }

    protected override void Update()
    {
        // Unequal counts only raise a warning in Start, so the shorter one bounds the loop.
        for (int i = 0; i < Math.Min(drivers.Count, blendShapeCount); i++)
        {
            // A missing or destroyed driver leaves its shape's weight alone. With minZ 0 and maxZ
            // 1, a z of 0.25 gives 25.
            if (drivers[i] is { IsDestroyed: false } driver)
                skinnedMeshRenderer?.SetBlendShapeWeight(
                    i, 100f * Maths.InverseLerp(minZ, maxZ, driver.LocalPosition.Z));
        }
    }
}
