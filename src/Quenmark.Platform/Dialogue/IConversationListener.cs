namespace Quenmark.Platform;

/// <summary>Hears of the conversations in which its object is the actor or holds the trigger.</summary>
public interface IConversationListener
{
    void OnConversationStarted(Transform? actor);

    void OnConversationEnded(Transform? actor);
}
