/*
 * Lets the player go on to the next level, leave, or add the game to a wishlist; the last button
 * shows only in a Steam demo build.
 */
namespace Quenmark.Game;

/// <summary>Follows a won level when no cut-scene does.</summary>
public sealed class UIWinPanel : TopView
{
    [Designer] private MyButton m_nextButton = null!;
    [Designer] private MyButton m_exitButton = null!;
    [Designer] private MyButton m_addToWishListButton = null!;

    private bool m_isGoNextLevel;

    public override void OnClose()
    {
        base.OnClose();
        // The next level is requested on closing, and only if the next button led to it. Without
        // an existing world model nothing is raised.
        if (m_isGoNextLevel)
            WorldModel.Existing?.GetEventCenter().m_onGoNextLevelEvent.Raise();
    }

    protected override void AwakeBeforeRegister()
    {
        m_nextButton.Clicked.Add(OnNextButtonClicked);
        m_exitButton.Clicked.Add(OnExitGame);
        m_addToWishListButton.Clicked.Add(OnAddToWishList);
        m_addToWishListButton.Entity.SetActive(DefineHelper.IsSteamSDK && DefineHelper.IsDemo);
    }

    private static void OnExitGame() => GameManager.Instance.GameRestart();

    private static void OnAddToWishList() => GameManager.Instance.GetSteamSDKWrapper().AddToWishList();

    private void OnNextButtonClicked()
    {
        m_isGoNextLevel = true;
        CloseSelf(false);
    }
}
