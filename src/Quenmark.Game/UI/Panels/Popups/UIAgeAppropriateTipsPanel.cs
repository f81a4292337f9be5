namespace Quenmark.Game;

/// <summary>The regional edition's age rating and advice for parents.</summary>
public sealed class UIAgeAppropriateTipsPanel : TopView
{
    [Designer] private MyButton m_btnClose = null!;

    protected override void AwakeBeforeRegister()
    {
        base.AwakeBeforeRegister();
        m_btnClose.Clicked.Add(OnClickClose);
    }
}
