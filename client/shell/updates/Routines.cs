using System.Collections;

namespace Tarnvale.Client.Shell.Updates;

static class Routines
{
    /// <summary>Takes at least one frame, so that a routine that starts itself again can't recurse without end.</summary>
    public static IEnumerator waitFor(Task operation)
    {
        do
        {
            yield return null;
        }
        while (!operation.IsCompleted);
    }
}
