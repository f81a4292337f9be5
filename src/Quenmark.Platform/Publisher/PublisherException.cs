namespace Quenmark.Platform;

/// <summary>The publisher's service refused or failed a request.</summary>
public sealed class PublisherException(string message) : Exception(message);
