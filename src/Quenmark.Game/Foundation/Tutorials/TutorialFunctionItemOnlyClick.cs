namespace Quenmark.Game;

/// <summary>Ends a mask with a touch or, without a touch screen, when the panel's countdown runs out.</summary>
public sealed class TutorialFunctionItemOnlyClick(Action? completeCallback)
    : TutorialFunctionItemBase(EnumTutorialMaskFunctionType.OnlyClick, completeCallback)
{
    public override void OnStart()
    {
        if (GameManager.Instance.UIManager.GetPanel(UINameEnum.TutorialMask) is UITutorialMaskPanel panel)
            panel.ShowPassthroghButton(OnComplete);
        else
            Log.Error("TutorialFunctionItem: Can't find UITutorialMaskPanel");
    }
}
