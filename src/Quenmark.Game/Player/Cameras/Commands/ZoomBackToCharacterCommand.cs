/*
 * Raises the character camera's weight frame by frame until it holds the total weight of the mix,
 * then sets it exactly. It is dropped if another command is running.
 */
namespace Quenmark.Game;

/// <summary>Brings the view back to a character who started walking, from wherever it is.</summary>
public sealed class ZoomBackToCharacterCommand : CameraCommand
{
    public override CameraCommandPriority GetPriority() => CameraCommandPriority.BlendToView;

    public override bool IsIgnoreIfBusy() => true;

    public override IEnumerator<Wait> Execute(ICameraCommandContext context)
    {
        float total = context.GetTotalWeight();
        // A full sweep takes the zoom time, so a weight already halfway needs only half of it.
        float speed = total / context.GetZoomTime();
        while (context.GetCharacterCameraWeight() < total)
        {
            context.SetLookAtMixingWeight(
                Maths.MoveTowards(context.GetCharacterCameraWeight(), total, speed * Time.Delta));
            yield return Wait.NextFrame;
        }

        context.SetLookAtMixingWeight(total);
        IsComplete = true;
    }
}
