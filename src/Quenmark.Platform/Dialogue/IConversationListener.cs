namespace Quenmark.Platform;

/// <summary>A component that hears of the conversations in which its object is the actor or holds the trigger.</summary>
public interface IConversationListener
{
    void OnConversationStarted(Transform? actor);

    void OnConversationEnded(Transform? actor);
}
