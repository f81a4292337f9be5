using System.Text;
using System.Text.Json.Nodes;
using static Quenmark.Game.Tests.Services;

namespace Quenmark.Game.Tests;

/// <summary>One player's two phones and the cloud between them. One phone runs at a time.</summary>
internal sealed class TwoDevices : IDisposable
{
    public Play Play { get; } = new();

    public Func<PublisherCall, PublisherFault> Faults { get; set; } = _ => PublisherFault.None;

    /// <summary>The text of the player's one archive.</summary>
    public string CloudText =>
        Directory.GetFiles(PublisherService.Current.Cloud.Folder, "*.json", SearchOption.AllDirectories)
        .Select(path =>
            Encoding.UTF8.GetString(Convert.FromBase64String((string)JsonNode.Parse(File.ReadAllText(path))!["Data"]!)))
        .Single();

    public static bool IsAsking => Panels.IsPanelExist(UINameEnum.CloudSaveConflict);

    /// <summary>The collectibles in the held save, which stand for progress here.</summary>
    public static List<string> Progress => Saves.GetGameData()?.CollectionItems ?? [];

    public static PublisherFault Offline(PublisherCall call) =>
        call is PublisherCall.Initialize or PublisherCall.SignIn ? PublisherFault.None : PublisherFault.Fail;

    /// <summary>
    /// Starts the game on a phone and signs in, up to the game's buttons or the question which save to keep.
    /// </summary>
    public void Start(string device, Action? beforeSignIn = null)
    {
        Play.Setup = Regional with
        {
            Device = device,
            BeforeBoot = () => PublisherService.Current.Faults = call => Faults(call),
        };
        Play.Boot();
        beforeSignIn?.Invoke();
        Play.Frames(10);
        SignIn();
    }

    public void SignIn()
    {
        if (!Publisher.HasUserInfo())
            Publisher.Login();
        Entity buttons = Play.Find("GameButtons");
        Play.Until(() => IsAsking || buttons.ActiveSelf, 90);
    }

    public void Earn(string item, double thenWait = 2)
    {
        Saves.GrantAllCollections([item]);
        Play.Seconds(thenWait);
    }

    public void Keep(CloudSaveConflictChoice choice)
    {
        Play.Do($"tap {(choice == CloudSaveConflictChoice.KeepCloud ? "Primary" : "Secondary")} \n tap Primary");
        Assert.False(IsAsking);
    }

    public void Dispose() => Play.Dispose();
}
