/*
 * Checks sign-in, the cloud archives and the injected faults of PublisherService. Answers come
 * only as frames pass, so the helpers SignIn and Finish run the frames and then hand over the
 * result. A test must sign in before it uses the cloud, and the archives it then sees belong to
 * the account signed in.
 */
using System.Text;

namespace Quenmark.Platform.Tests;

public sealed class PublisherServiceTests
{
    private static readonly ArchiveMetadata s_metadata = new("save", "A save", "", 0);

    private static PublisherService Service => PublisherService.Current;

    [Fact]
    public void TheLastAccountIsCachedUntilItSignsOut()
    {
        using var run = new TestRun();

        Assert.Null(SignIn(run, PublisherService.CachedAccount));
        Assert.Equal("player1", SignIn(run, 5));
        Service.AccountId = "player2";
        // AccountId already names player2, so player1 can only come from the cache.
        Assert.Equal("player1", SignIn(run, PublisherService.CachedAccount));

        Service.SignOut();
        Assert.Null(SignIn(run, PublisherService.CachedAccount));

        // A cached text that is a path and not an account id must be answered with a failure.
        File.WriteAllText(Path.Combine(Service.Folder, "account.txt"), "../../elsewhere");
        Assert.Null(SignIn(run, PublisherService.CachedAccount));
    }

    [Fact]
    public async Task EachProfileHasItsOwnArchives()
    {
        using var run = new TestRun();
        SignIn(run, 5);
        var first = (await Finish(run, Service.Cloud.Create(s_metadata, FileOf("one"), "")))!;
        var second = (await Finish(run, Service.Cloud.Update(first.Uuid, s_metadata, FileOf("two"), "")))!;

        Assert.Equal([second], await Finish(run, Service.Cloud.List()));
        Assert.Equal(
            "two", Encoding.UTF8.GetString((await Finish(run, Service.Cloud.Download(second.Uuid, second.FileId)))!));
        // The update replaced the file, so the first file id leads nowhere any more.
        await Assert.ThrowsAsync<PublisherException>(() =>
            Finish(run, Service.Cloud.Download(first.Uuid, first.FileId)));

        Service.AccountId = "player2";
        SignIn(run, 5);
        Assert.Empty((await Finish(run, Service.Cloud.List()))!);
    }

    /// <summary>
    /// Failing and hanging leave no archive, while a lost or late answer comes after the work was
    /// done. WaitingForActivation means that the task is still open: the late answer arrives
    /// between 1 and 32 seconds, the hanging one not even by then.
    /// </summary>
    [Theory]
    [InlineData(PublisherFault.Fail, TaskStatus.Faulted, TaskStatus.Faulted, 0)]
    [InlineData(PublisherFault.LoseAnswer, TaskStatus.Faulted, TaskStatus.Faulted, 1)]
    [InlineData(PublisherFault.Hang, TaskStatus.WaitingForActivation, TaskStatus.WaitingForActivation, 0)]
    [InlineData(PublisherFault.Late, TaskStatus.WaitingForActivation, TaskStatus.RanToCompletion, 1)]
    public async Task AFaultDecidesTheAnswerAndWhetherTheWorkIsDone(
        PublisherFault fault, TaskStatus soon, TaskStatus later, int archives)
    {
        using var run = new TestRun();
        SignIn(run, 5);
        // Only uploads are faulty, so the listing at the end still tells what was really stored.
        Service.Faults = call => call == PublisherCall.Upload ? fault : PublisherFault.None;

        var upload = Service.Cloud.Create(s_metadata, FileOf("one"), "");
        run.Seconds(1);
        Assert.Equal(soon, upload.Status);
        run.Seconds(31);
        Assert.Equal(later, upload.Status);
        Assert.Equal(archives, (await Finish(run, Service.Cloud.List()))!.Count);
    }

    /// <summary>
    /// Returns the user's id, or null if the sign-in failed. The starting value shows whether an
    /// answer has come: there must be none after the first frame, so callers cannot count on one
    /// inside the call.
    /// </summary>
    private static string? SignIn(TestRun run, int accountType)
    {
        string? id = "unanswered";
        Service.SignIn(accountType, profile => id = profile.UserId, _ => id = null);
        run.Frames();
        Assert.Equal("unanswered", id);
        run.Frames(10);
        return id;
    }

    /// <summary>
    /// A failed task counts as completed too. The task itself is returned, so its exception appears
    /// where the caller awaits it.
    /// </summary>
    private static Task<T> Finish<T>(TestRun run, Task<T> task)
    {
        run.Frames(10);
        Assert.True(task.IsCompleted);
        return task;
    }

    /// <summary>
    /// The text serves as the file's name as well as its content, so different texts do not
    /// overwrite each other.
    /// </summary>
    private static string FileOf(string text)
    {
        var path = Path.Combine(App.DataFolder, text);
        File.WriteAllText(path, text);
        return path;
    }
}
