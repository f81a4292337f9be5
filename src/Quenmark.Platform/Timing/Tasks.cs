namespace Quenmark.Platform;

/// <summary>For tasks that nobody awaits.</summary>
public static class Tasks
{
    /// <summary>Lets the task run on by itself; if it fails, the error is logged.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // Whoever cancelled it knows.
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
