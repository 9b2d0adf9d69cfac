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
            using var again = InstanceLock.TryTake(folder, out _);
            Assert.NotNull(again);
        }
        finally { Directory.Delete(folder, true); }
    }
}
