namespace Quenmark.Platform;

/// <summary>The ways in which the publisher's service can be made to misbehave on one request.</summary>
public enum PublisherFault
{
    None,

    /// <summary>Does nothing and reports a failure.</summary>
    Fail,

    /// <summary>Does the work, but the answer is lost and a failure is reported.</summary>
    LoseAnswer,

    /// <summary>Never answers.</summary>
    Hang,

    /// <summary>Answers after half a minute.</summary>
    Late,

    /// <summary>A download arrives cut short, a list with holes and without file ids, an upload's answer without ids.</summary>
    Damaged,

    /// <summary>A download arrives larger than any archive may be.</summary>
    Oversized,
}
