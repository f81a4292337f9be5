/*
 * Blends the states of its active child cameras into one, by weight. The inherited Evaluate calls
 * Compute at most once a frame, and Compute walks the children through ChildAt and reads each
 * weight by the same index. A weight belongs to that index and not to the camera, so reordering
 * the children changes which camera it applies to.
 */
namespace Quenmark.Platform;

/// <summary>Shows the weighted blend of the virtual cameras that are its child objects.</summary>
public sealed class MixingCamera : CameraSource
{
    [Designer] private List<float> m_weights = [];

    private CameraState m_mixed = new() { Rotation = Quaternion.Identity, FieldOfView = 40f };

    /// <summary>The child camera at an index, counting only children that carry one; null past the last.</summary>
    public VirtualCamera? ChildAt(int index)
    {
        IReadOnlyList<Transform> children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            // The index drops only on children that carry a camera, because && skips the decrement
            // for the rest.
            if (children[i].Entity.Get<VirtualCamera>() is { } camera && index-- == 0)
                return camera;
        }

        return null;
    }

    public int IndexOf(VirtualCamera? camera)
    {
        for (int i = 0; ChildAt(i) is { } child; i++)
        {
            if (child == camera)
                return i;
        }

        return -1;
    }

    public float GetWeight(int index) => index >= 0 && index < m_weights.Count ? m_weights[index] : 0f;

    public float GetWeight(VirtualCamera? camera) => GetWeight(IndexOf(camera));

    public void SetWeight(int index, float weight)
    {
        if (index < 0)
            return;

        while (m_weights.Count <= index)
            m_weights.Add(0f);
        m_weights[index] = weight;
    }

    public void SetWeight(VirtualCamera? camera, float weight) => SetWeight(IndexOf(camera), weight);

    private protected override CameraState Compute(float delta)
    {
        float total = 0f;
        for (int i = 0; ChildAt(i) is { } child; i++)
        {
            if (!child.IsActiveAndEnabled)
                continue;

            // Weightless children run too: their extensions must keep time.
            CameraState state = child.Evaluate();
            float weight = GetWeight(i);
            if (weight <= 0f)
                continue;

            total += weight;
            // A running average: weights 1, 1 and 2 blend with t = 1/2 and then 2/4, which leaves
            // shares of 1/4, 1/4 and 1/2. The first positive weight overwrites the last mix; if
            // there is none, that mix is returned again.
            m_mixed = total == weight ? state : CameraState.Blend(m_mixed, state, weight / total);
        }

        return m_mixed;
    }
}
