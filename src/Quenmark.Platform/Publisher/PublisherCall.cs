namespace Quenmark.Platform;

/// <summary>The requests to the publisher's service that are answered later, and so can go wrong.</summary>
public enum PublisherCall
{
    Initialize,
    SignIn,
    Unlock,
    List,
    Download,
    Upload,
    Delete,
}
