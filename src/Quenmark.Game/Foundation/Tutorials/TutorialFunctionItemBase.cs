namespace Quenmark.Game;

/// <summary>The completion step of a mask. This base never completes by itself.</summary>
public class TutorialFunctionItemBase(EnumTutorialMaskFunctionType functionType, Action? completeCallback)
{
    private readonly Action? m_completeCallback = completeCallback;

    public EnumTutorialMaskFunctionType FunctionType { get; } = functionType;

    public virtual void OnStart() { }

    public virtual void OnUpdate() { }

    public virtual void OnComplete()
    {
        GameManager.Instance.UIManager.ClosePanel(UINameEnum.TutorialMask);
        m_completeCallback?.Invoke();
    }
}
