/*
 * Checks that a data folder can be held by one copy at a time, and that a folder which cannot be
 * made is refused with its own reason; TryTake returns null in both cases.
 */
using Zerlith.Desktop.Launch;

namespace Zerlith.Tests.Desktop;

public class InstanceLockTests
{
    [Fact]
    public void A_second_copy_on_the_same_folder_is_turned_away_until_the_first_ends()
    {
        var folder = Directory.CreateTempSubdirectory("zerlith-lock").FullName;
        try
        {
            var first = InstanceLock.TryTake(folder, out _);
            Assert.NotNull(first);
            Assert.Null(InstanceLock.TryTake(folder, out _));
            first!.Dispose();
            // Declared inside the try, so the lock is let go before the finally block deletes the
            // folder.
            using var again = InstanceLock.TryTake(folder, out _);
            Assert.NotNull(again);
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_said_to_be_so_and_not_taken_for_a_running_copy()
    {
        var folder = Directory.CreateTempSubdirectory("zerlith-lock").FullName;
        try
        {
            var file = Path.Combine(folder, "a-file");
            File.WriteAllText(file, "");
            // No folder can be made below a plain file.
            Assert.Null(InstanceLock.TryTake(Path.Combine(file, "data"), out var refusal));
            Assert.StartsWith($"the data folder {Path.Combine(file, "data")} could not be made", refusal);
        }
        finally { Directory.Delete(folder, true); }
    }
}
