namespace Quenmark.Game;

/// <summary>The finer graphics settings; its rows do all the work.</summary>
public sealed class UIGraphicsSettingPanel : TopView
{
    [Designer] private MyButton? m_btnClose;

    protected override void AwakeBeforeRegister()
    {
        base.AwakeBeforeRegister();
        m_btnClose?.Clicked.Add(OnClickClose);
    }
}
