/*
 * Tests how ServerTVReplay packs a battle's messages into a deflate stream and reads them back.
 * Records are added with a time and a player, and getNextCommand hands them out in the same order
 * until it returns null. Reading is all or nothing: a cut stream, a damaged record or too many
 * records makes unzip throw.
 */
namespace Tarnvale.Tests.Shared.Model;

public class ReplayTests
{
    // Player 255 at time -1: unit 5 is killed.
    const string DEATH = "FF" + "FFFFFFFF" + "28" + "0500000001";

    /// <summary>
    /// Must come first, because type ids are looked up in the registered message list.
    /// </summary>
    public ReplayTests() => BinarySerializer.init(MessageList.list);

    [Fact]
    public void aRecordingIsBareRecordsInOrder()
    {
        var replay = new ServerTVReplay();
        replay.addCommand(-1, 255, new ServerDeathDTO { unitId = 5, isKilled = true });
        replay.addCommand(1500, 2, new ServerApmDTO());
        // The second record is player 02, then 1500 as the little-endian DC050000, then the type
        // id 5B, with no body.
        Assert.Equal(DEATH + "02DC0500005B", Convert.ToHexString(CompressUtil.inflate(replay.zip()).ToArray()));

        // Zeros after the end of the deflate stream are ignored.
        var read = ServerTVReplay.unzip([.. replay.zip(), 0, 0, 0]);
        var first = read.getNextCommand()!;
        Assert.Equal((-1, 255, 5), (first.time, first.playerIndex, Assert.IsType<ServerDeathDTO>(first.dto).unitId));
        Assert.IsType<ServerApmDTO>(read.getNextCommand()!.dto);
        Assert.Null(read.getNextCommand());
    }

    [Fact]
    public void anEmptyRecordingIsStillADeflateStream()
    {
        var data = new ServerTVReplay().zip();
        Assert.NotEmpty(data);
        Assert.True(ServerTVReplay.unzip(data).noCommands);
    }

    [Fact]
    public void aRecordingThatIsCutShortFailsEvenBetweenTwoRecords()
    {
        var replay = new ServerTVReplay();
        ListExtensions.range(50).forEach(time => replay.addCommand(time * 77, 1, new ServerApmDTO()));
        var data = replay.zip();
        // Tries each shorter length from one byte up. A cut between two records leaves only whole
        // ones, so the missing end of the stream has to be noticed.
        Assert.All(Enumerable.Range(1, data.Length - 1),
            length => Assert.ThrowsAny<Exception>(() => ServerTVReplay.unzip(data[..length])));
    }

    [Theory]
    [InlineData("0100000000")] // ends before the type id
    [InlineData("01000000002805")] // ends inside the body
    [InlineData("01000000005F")] // no such type
    [InlineData("01000000003C")] // a message to the server
    public void aDamagedRecordFailsTheWholeRecording(string hex)
    {
        // A valid record goes first, so a reader that kept what it had read so far would fail this
        // test.
        var data = CompressUtil.deflate(writer => writer.Write(Convert.FromHexString(DEATH + hex)));
        Assert.StartsWith("Can't read ServerTVReplay ", Assert.Throws<Exception>(() => ServerTVReplay.unzip(data)).Message);
    }

    [Fact]
    public void aRecordingOfMoreRecordsThanABattleMakesFailsToRead()
    {
        // Two million messages without members, each six bytes: they compress to a few kilobytes.
        var apm = BinarySerializer.getTypeId(typeof(ServerApmDTO));
        var data = CompressUtil.deflate(writer => ListExtensions.range(2_000_000).forEach(index =>
        {
            writer.Write((byte)1);
            // Dividing by 1000 keeps the times in order and repeats each a thousand times, which
            // helps the data to compress.
            writer.Write(index / 1000);
            writer.Write(apm);
        }));
        Assert.InRange(data.Length, 0, 100_000);

        var failure = Assert.Throws<Exception>(() => ServerTVReplay.unzip(data));
        Assert.StartsWith("Can't read ServerTVReplay ", failure.Message);
        Assert.EndsWith($"A battle makes no more than {ServerTVReplay.MAX_RECORDS} records", failure.Message);
    }
}
