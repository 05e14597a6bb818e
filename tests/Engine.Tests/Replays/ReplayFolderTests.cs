/*
 * Checks which recordings are deleted to make room for a new one, by number of files and by total
 * bytes. MakeRecordings fills the folder with files of known size and rising age, a test then
 * calls MakeRoom or PrepareNew, and the names left are compared with the newest of the names made.
 */
namespace Engine.Tests.Replays;

public sealed class ReplayFolderTests : HeadlessTest
{
    private string Folder => ReplayFolder.In(Host.DataFolder);

    /// <summary>Recordings of the given sizes in KiB, oldest first; which remain when at most <c>files</c> of at most <c>kib</c> KiB may stay.</summary>
    public static TheoryData<int[], int, int, int[]> Limits => new()
    {
        { [1, 1, 1, 1, 1], 3, 100, [2, 3, 4] },
        { [10, 10, 10, 10], 10, 25, [2, 3] },
        { [1, 30, 1, 1], 10, 25, [2, 3] },
        { [5, 5], 0, 100, [] },
        { [], 3, 100, [] },
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void Making_room_keeps_the_newest_recordings_within_both_limits(int[] sizes, int files, int kib, int[] kept)
    {
        var names = MakeRecordings(sizes);

        // Recordings are kept from the newest backwards until one breaks a limit. With sizes 1,
        // 30, 1, 1 and 25 KiB allowed, the last two make 2, the 30 does not fit, and the oldest
        // goes too although its 1 KiB would.
        ReplayFolder.MakeRoom(Folder, files, kib * 1024L);

        Assert.Equal(kept.Select(index => names[index]), Directory.GetFiles(Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_new_recording_leaves_room_for_itself_and_other_files_in_the_folder_alone()
    {
        var names = MakeRecordings([.. Enumerable.Repeat(1, ReplayFolder.MaximumFiles + 5)]);
        File.WriteAllText(Path.Combine(Folder, "notes.txt"), "mine");

        var path = ReplayFolder.PrepareNew(Host.DataFolder);

        var left = Directory.GetFiles(Folder, "*" + ReplayFolder.Extension).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
        // One fewer than the maximum stays, so that the new recording brings the folder up to it.
        // PrepareNew returns a path but creates no file there.
        Assert.Equal(names[^(ReplayFolder.MaximumFiles - 1)..], left);
        Assert.True(File.Exists(Path.Combine(Folder, "notes.txt")));
        Assert.Equal(Folder, Path.GetDirectoryName(path));
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void The_recordings_kept_leave_the_one_being_written_its_share_of_the_bytes()
    {
        // Three files of this size just exceed what is left after the new recording's share, while
        // two fit. If 300 KiB were left, each would be 101: three make 303, two make 202.
        var big = (int)((ReplayFolder.MaximumTotalBytes - ReplayRecorder.MaximumFileBytes) / (3 * 1024)) + 1;
        var names = MakeRecordings([big, big, big]);

        ReplayFolder.PrepareNew(Host.DataFolder);

        Assert.Equal(names[1..], Directory.GetFiles(Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    /// <summary>Recordings of the given sizes in KiB, each written a minute after the one before; their names, oldest first.</summary>
    private string[] MakeRecordings(int[] kibs)
    {
        Directory.CreateDirectory(Folder);
        var start = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        return [.. kibs.Select((kib, index) =>
        {
            // Two digits keep name order the same as age order for up to 100 files, and the tests
            // sort by name.
            var name = $"recording-{index:00}{ReplayFolder.Extension}";
            var path = Path.Combine(Folder, name);
            using (var file = File.Create(path))
            {
                file.SetLength(kib * 1024L);
            }

            // The time is set after the stream is closed, so that writing the file cannot change
            // it afterwards.
            File.SetLastWriteTimeUtc(path, start.AddMinutes(index));
            return name;
        })];
    }
}
