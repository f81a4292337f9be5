namespace Quenmark.Game;

/// <summary>For trying a door out: sends it made-up darkness when <see cref="RUN"/> is set.</summary>
public sealed class TentacleTester : Component
{
    [Designer] public PropInteractiveArtController? artController;
    [Designer] public IlluminationData[] illuminationData = new IlluminationData[2];
    [Designer] public bool RUN;

    protected override void Update()
    {
        if (!RUN)
            return;
        RUN = false;
        if (artController?.propType == IntProp.PropType.Door)
            artController.RunDoorTentacle(illuminationData);
    }
}
