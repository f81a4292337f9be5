using System.Runtime.InteropServices;

namespace Quenmark.Game;

// The dense array of lit lights, and their records in the buffers that the darkness shader reads.
public sealed partial class FogOfWarWorld
{
    /// <summary>What <see cref="RegisterRevealer"/> answers when there is no room for another light.</summary>
    public const int NoId = -1;

    /// <summary>The registered lights, in the slots below <see cref="_numRevealers"/>.</summary>
    public FogOfWarRevealer[] Revealers = [];

    public int _numRevealers;
    public int numDynamicRevealers;

    // Ids are reused, oldest first, so that the record of a light that stays on never moves.
    private readonly Queue<int> DeregisteredIDs = new();
    private ConeEdgeStruct[] anglesArray = [];

    /// <summary>Gives the light a slot and returns the id of its record.</summary>
    public int RegisterRevealer(FogOfWarRevealer newRevealer)
    {
        if (_numRevealers == Revealers.Length)
        {
            Log.Error($"FogOfWarWorld: {newRevealer.Name} stays dark, since {Revealers.Length} lights are on already.");
            return NoId;
        }

        int slot = _numRevealers++;
        if (!newRevealer.StaticRevealer)
            numDynamicRevealers++;

        SetNumRevealers();
        int id = DeregisteredIDs.TryDequeue(out int freed) ? freed : slot;
        Place(newRevealer, slot, id);
        return id;
    }

    public void DeRegisterRevealer(FogOfWarRevealer toRemove)
    {
        DeregisteredIDs.Enqueue(toRemove.FogOfWarID);
        var last = Revealers[--_numRevealers];
        if (!toRemove.StaticRevealer)
            numDynamicRevealers--;

        if (last != toRemove)
            Place(last, toRemove.IndexID, last.FogOfWarID);

        SetNumRevealers();
    }

    /// <summary>Uploads one light's record and the first <paramref name="numHits"/> points of its outline.</summary>
    public void UpdateRevealerData(int id, RevealerStruct data, int numHits, float[] angles, float[] radii, bool[] hits)
    {
        data.StartIndex = id * MaxPossibleSegmentsPerRevealer;
        CircleBuffer.Write([data], id);
        if (numHits > MaxPossibleSegmentsPerRevealer)
        {
            Log.Error($"the revealer is trying to register {numHits} "
                + "segments. this is more than was set by maxPossibleSegmentsPerRevealer");
            return;
        }

        for (int i = 0; i < numHits; i++)
            anglesArray[i] = new ConeEdgeStruct { angle = angles[i], length = radii[i], cutShort = hits[i] ? 1 : 0 };

        AnglesBuffer.Write(anglesArray.AsSpan(0, numHits), data.StartIndex);
    }

    private void Place(FogOfWarRevealer revealer, int slot, int id)
    {
        Revealers[slot] = revealer;
        revealer.IndexID = slot;
        IndicesBuffer.Write([id], slot);
    }

    /// <summary>One light as the darkness shader reads it: 44 bytes.</summary>
    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    public record struct RevealerStruct
    {
        public Vector2 CircleOrigin;
        public int StartIndex;
        public int NumSegments;
        public float CircleHeight;
        public float UnobscuredRadius;
        public float CircleRadius;
        public float CircleFade;
        public float VisionHeight;
        public float HeightFade;
        public float Opacity;
    }

    /// <summary>One point of a light's outline as the darkness shader reads it: 12 bytes.</summary>
    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    public record struct ConeEdgeStruct
    {
        public float angle;
        public float length;

        /// <summary>1 when an obstacle stopped the ray.</summary>
        public int cutShort;
    }
}
