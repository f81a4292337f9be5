/*
 * Wires two buttons to the handlers a subclass supplies and gives it Resolve, which closes the
 * panel and passes on the answer. An override of AwakeBeforeRegister must call this one, or the
 * buttons do nothing.
 */
namespace Quenmark.Game;

/// <summary>A popup with a title, a message and two buttons, which gives its answer exactly once.</summary>
public abstract class UIQuestionPanel : TopView
{
    [Designer] protected LocalizedLabel m_title = null!;
    [Designer] protected LocalizedLabel m_message = null!;
    [Designer] protected MyButton m_primaryButton = null!;
    [Designer] protected MyButton m_secondaryButton = null!;
    [Designer] protected LocalizedLabel m_primaryLabel = null!;
    [Designer] protected LocalizedLabel m_secondaryLabel = null!;

    protected bool m_resolved;

    protected static void SelectFirst(MyButton button) =>
        GameManager.Instance.UIManager.SetSelectedGameObjectForUIOpen(button.Entity);

    protected override void AwakeBeforeRegister()
    {
        base.AwakeBeforeRegister();
        m_primaryButton.Clicked.Add(OnPrimaryClicked);
        m_secondaryButton.Clicked.Add(OnSecondaryClicked);
    }

    protected abstract void OnPrimaryClicked();

    protected abstract void OnSecondaryClicked();

    protected void Resolve<T>(Action<T> onResolved, T answer)
    {
        if (m_resolved)
            return;

        // Set before closing and before the callback, so that anything either of them triggers
        // finds the question already answered and cannot answer it again.
        m_resolved = true;
        CloseSelf(false);
        onResolved(answer);
    }
}
