namespace Quenmark.Platform;

/// <summary>The achievements of each profile: a text file with one id a line.</summary>
public sealed class PublisherAchievements
{
    private readonly PublisherService m_service;
    private readonly PublisherRequests m_requests;

    internal PublisherAchievements(PublisherService service, PublisherRequests requests)
    {
        m_service = service;
        m_requests = requests;
    }

    public IAchievementListener? Listener { get; set; }

    /// <summary>Whether a first unlock is announced; the local service does so in the log.</summary>
    public bool ShowToasts { get; set; }

    public IReadOnlyList<string> Unlocked => File.Exists(FilePath) ? File.ReadAllLines(FilePath) : [];

    private string FilePath => Path.Combine(m_service.Folder, $"achievements-{m_service.RequireUser()}.txt");

    public void Unlock(string id) => m_requests.Send(
        PublisherCall.Unlock,
        _ => Store(id),
        result => Listener?.OnAchievementSuccess(0, result),
        error => Listener?.OnAchievementFailure(id, error.HResult, error.Message));

    private AchievementResult Store(string id)
    {
        var unlocked = Unlocked;
        if (unlocked.Contains(id))
            return new AchievementResult(id);

        AtomicFile.WriteText(FilePath, string.Join('\n', unlocked.Append(id)) + "\n");
        if (ShowToasts)
            Log.Info($"[Publisher] Achievement unlocked: {id}");
        return new AchievementResult(id);
    }
}
