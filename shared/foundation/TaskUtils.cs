namespace Tarnvale.Shared.Foundation;

public static class TaskUtils
{
    /// <summary>Ends as the first of the tasks to complete ends; the others are left running.</summary>
    public static async Task WhenAnyOrException(params IEnumerable<Task> tasks) => await await Task.WhenAny(tasks);
}
