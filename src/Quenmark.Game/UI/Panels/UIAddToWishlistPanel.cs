/*
 * Offers a wishlist button, which goes through the Steam wrapper, and an exit button, which
 * restarts the game.
 */
namespace Quenmark.Game;

/// <summary>Follows the last cut-scene of a demo.</summary>
public sealed class UIAddToWishlistPanel : TopView
{
    [Designer] private MyButton m_btnAddToWishlist = null!;
    [Designer] private MyButton m_exitButton = null!;

    public override void Init(UINameEnum uiName)
    {
        if (!GameManager.Instance.GetSteamSDKWrapper().m_isEnable)
        {
            // With the wrapper disabled the wishlist button is switched off, so the first
            // selection moves to the exit button, all before base.Init runs.
            m_btnAddToWishlist.Entity.SetActive(false);
            m_firstSelecetdObj = m_exitButton.Entity;
        }

        base.Init(uiName);
    }

    protected override void AwakeBeforeRegister()
    {
        m_exitButton.Clicked.Add(OnExitGameClicked);
        m_btnAddToWishlist.Clicked.Add(OnAddToWishlist);
    }

    private static void OnExitGameClicked() => GameManager.Instance.GameRestart();

    private static void OnAddToWishlist() => GameManager.Instance.GetSteamSDKWrapper().AddToWishList();
}
