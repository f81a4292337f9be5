using System.Text.Json;

namespace Quenmark.Platform;

/// <summary>The publisher's accounts, analytics, achievements and cloud, all kept in files on this machine.</summary>
public sealed class PublisherService : Service<PublisherService>
{
    /// <summary>The account type that means "whoever was signed in last".</summary>
    public const int CachedAccount = -1;

    /// <summary>The status code that says the service has signed the player out.</summary>
    public const int SignedOutStatus = 0;

    public const string DefaultAccountId = "player1";

    private readonly PublisherRequests m_requests;

    public PublisherService()
    {
        m_requests = new PublisherRequests(call => Faults?.Invoke(call) ?? PublisherFault.None);
        Achievements = new PublisherAchievements(this, m_requests);
        Cloud = new CloudArchives(this, m_requests);
    }

    public string Folder { get; } = Path.Combine(App.DataFolder, "Publisher");

    /// <summary>Every tracked event, one JSON object a line.</summary>
    public string EventsPath => Path.Combine(Folder, "events.jsonl");

    public PublisherAchievements Achievements { get; }

    public CloudArchives Cloud { get; }

    public bool IsInitialized => Options is not null;

    public PublisherOptions? Options { get; private set; }

    public PublisherProfile? Profile { get; private set; }

    public int Language { get; set; }

    public bool IsMainlandChina { get; set; } = App.Edition is "regional" or "censored";

    /// <summary>Whom an interactive sign-in signs in. Constant, so that two devices meet in one cloud.</summary>
    public string AccountId { get; set; } = DefaultAccountId;

    /// <summary>Asked once for each request, when its answer is due.</summary>
    public Func<PublisherCall, PublisherFault>? Faults { get; set; }

    /// <summary>Receives the service's own diagnostics: a level (0 debug, 1 warning, 2 error) and a text.</summary>
    public Action<int, string>? LogHook { get; set; }

    public Event<int, string> UserStatusChanged { get; } = new();

    private string CachedAccountPath => Path.Combine(Folder, "account.txt");

    public void Initialize(PublisherOptions options, Action<bool, string> done)
    {
        Language = options.Language;
        m_requests.Send(PublisherCall.Initialize, _ => options, accepted =>
        {
            Options = accepted;
            LogHook?.Invoke(0, $"Serving {accepted.PackageType} from {Folder}");
            done(true, "");
        }, error => done(false, error.Message));
    }

    public void SignIn(int accountType, Action<PublisherProfile> signedIn, Action<Exception> failed) =>
        m_requests.Send(PublisherCall.SignIn, _ => FindProfile(accountType), profile =>
        {
            Profile = profile;
            TryWrite(() => AtomicFile.WriteText(CachedAccountPath, profile.UserId));
            signedIn(profile);
        }, failed);

    public void SignOut()
    {
        Profile = null;
        if (File.Exists(CachedAccountPath))
            File.Delete(CachedAccountPath);
    }

    /// <summary>A local account is nothing but its folder, so the page that deletes it is that folder.</summary>
    public void OpenAccountDeletion()
    {
        Directory.CreateDirectory(Folder);
        App.OpenLink(new Uri(Folder).AbsoluteUri);
    }

    /// <summary>Local profiles have no age or play-time limits; the request is only put on record.</summary>
    public void StartCompliance(string? userId) => Track("ComplianceStarted", [new("user", userId)]);

    public void Track(string name, IEnumerable<KeyValuePair<string, object?>> fields)
    {
        var line = JsonSerializer.Serialize(new { name, fields = new OrderedDictionary<string, object?>(fields) });
        TryWrite(() => File.AppendAllText(EventsPath, line + "\n"));
    }

    protected internal override void OnStage(FrameStage stage)
    {
        if (stage == FrameStage.Input)
            m_requests.AnswerDue();
    }

    internal string RequireUser() => Profile?.UserId ?? throw new PublisherException("Nobody is signed in.");

    private PublisherProfile FindProfile(int accountType)
    {
        if (accountType != CachedAccount)
            return new PublisherProfile(AccountId);

        // The id becomes part of file names, so a damaged cache counts as none.
        var id = File.Exists(CachedAccountPath) ? File.ReadAllText(CachedAccountPath).Trim() : "";
        return id.Length is > 0 and <= 64 && id.All(char.IsAsciiLetterOrDigit)
            ? new PublisherProfile(id)
            : throw new PublisherException("No account is cached.");
    }

    private void TryWrite(Action write)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            write();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Publisher] Could not write in {Folder}: {error.Message}");
        }
    }
}
