/*
 * Puts unusual files where the server keeps its recordings and checks that requests for them end
 * in an error. Each case fills both files of battle 7, the replay and the statistics, while battle
 * 1 keeps a proper replay for comparison.
 */
namespace Tarnvale.Tests.LocalServer.Services;

/// <summary>A recording is read only as the regular file that the server wrote, and no larger than a reply can carry.</summary>
public sealed class RecordingFileTests : IDisposable
{
    readonly TestServer server = new();
    readonly TestClient player;

    public RecordingFileTests() => player = server.login("key");

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Creates the folder if needed, as no battle has been recorded yet.
    /// </summary>
    string recordings => Directory.CreateDirectory(Path.Combine(server.dataFolder, "recordings")).FullName;

    public static TheoryData<string, string> strangeFiles => new()
    {
        { "a link to a device", "The battle has no recording" },
        { "a link to a recording", "The battle has no recording" },
        { "larger than a frame", "The battle's recording is larger than a recording can be" },
    };

    [Theory, MemberData(nameof(strangeFiles), DisableDiscoveryEnumeration = true)]
    public void aRecordingThatIsNoFileOfTheServersIsRefused(string what, string error)
    {
        var written = Path.Combine(recordings, "1.replay");
        File.WriteAllBytes(written, new ServerTVReplay().zip());
        foreach (var extension in new[] { "replay", "statistics" })
        {
            var path = Path.Combine(recordings, $"7.{extension}");
            if (what == "larger than a frame")
            {
                using var file = File.Create(path);
                // Setting the length makes the file large without writing its content. At the size
                // of a whole frame it leaves no room for the rest of a reply.
                file.SetLength(TcpConnection.MAX_FRAME_BYTES);
            }
            else
                File.CreateSymbolicLink(path, what == "a link to a device" ? "/dev/zero" : written);
        }

        Assert.Equal(error, player.request<MessageErrorResponse>(new ClientGetTVReplayRequestDTO { id = 7 }).error);
        Assert.Equal(error, player.request<MessageErrorResponse>(new ClientGetBFStatisticsRequestDTO { id = 7 }).error);
        // The proper replay is still served, even when the refused file was a link to it, so the
        // refusal depends on the link and not on the content.
        Assert.NotEmpty(player.request<ServerTVReplayResponseDTO>(new ClientGetTVReplayRequestDTO { id = 1 }).result);
    }
}
