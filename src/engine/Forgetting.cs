namespace Corvane.Engine;

/// <summary>For tasks that nobody waits for.</summary>
public static class Forgetting
{
    /// <summary>Lets the task run on by itself. Unlike with a discard, its failure is logged.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
