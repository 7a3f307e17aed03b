/*
 * Pins down the binary format of values and the way bad input fails. Tables pair values with exact
 * hex, and broken hex with the start of the error, and go through the encode, decode and
 * assertBytes helpers of Wire. The other tests call BinarySerializer directly or pass blobs
 * through CompressUtil and ServerTVReplay. Several of them check that a few bytes can't make the
 * reader allocate or build far more than they hold.
 */
using Tarnvale.Shared.Protocol.Codecs;
using static Tarnvale.Tests.Shared.Protocol.Wire;

namespace Tarnvale.Tests.Shared.Protocol;

public class SerializerTests
{
    /// <summary>
    /// A string has a 7-bit length prefix that counts UTF-8 bytes: 200 is C8 01, that is 72 + 1 *
    /// 128, and the one letter "я" counts 2. Arrays and dictionaries have an int count. A decimal
    /// is four ints, with the scale and sign in the last. A DateTime is a Windows file time, so
    /// 1601 is zero. A null name is written like an empty one, and a message without fields takes
    /// no bytes.
    /// </summary>
    public static TheoryData<object, string> examples => new()
    {
        { "abc", "03 616263" },
        { "я", "02 D18F" },
        { new string('a', 200), "C801" + string.Concat(Enumerable.Repeat("61", 200)) },
        { (short)-2, "FEFF" },
        { 1.5m, "0F000000 00000000 00000000 00000100" },
        { -1.5m, "0F000000 00000000 00000000 00000180" },
        { new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc), "00C08976453CDA01" },
        { new DateTime(1601, 1, 1, 0, 0, 0, DateTimeKind.Utc), "0000000000000000" },
        { new byte[] { 1, 2 }, "02000000 0102" },
        { new Dictionary<long, FriendStatus> { [5] = FriendStatus.OK }, "01000000 0500000000000000 04" },
        { new ClientChangeNameRequestDTO { name = null!, clientRequestId = 7 }, "00 07000000" },
        { new ClientBFReadyDTO(), "" },
    };

    /// <summary>
    /// Each row breaks one rule: a dictionary key that repeats, a count of -1, a decimal scale of
    /// 29 where 28 is the most, a negative file time, a string length of too many bytes, or a type
    /// with no form, such as double. In the last rows 00000070 and 8080808007 both claim
    /// 1,879,048,192 items, with one byte or none of them following.
    /// </summary>
    public static TheoryData<Type, string, string> brokenInput => new()
    {
        { typeof(ClientSearchTVRequestDTO), "00 00 00 0000000000000000 01", "ClientSearchTVRequestDTO Can't read DurationMode " },
        { typeof(ClientPingDTO), "0100", "ClientPingDTO Can't read Int64 " },
        { typeof(Dictionary<byte, byte>), "02000000 0101 0102", "Dictionary" },
        { typeof(int[]), "FFFFFFFF", "Int32[] " },
        { typeof(byte[]), "03000000 0102", "Byte[] " },
        { typeof(decimal), "00000000 00000000 00000000 00001D00", "Decimal " },
        { typeof(DateTime), "FFFFFFFFFFFFFFFF", "DateTime " },
        { typeof(string), "FFFFFFFFFF01", "String " },
        { typeof(double), "0000000000000000", "Double " },
        // A few bytes that claim gigabytes.
        { typeof(byte[]), "00000070 01", "Byte[] " },
        { typeof(IList<long>), "00000070 01", "IList " },
        { typeof(Dictionary<long, long>), "00000070 01", "Dictionary" },
        { typeof(string), "8080808007 61", "String " },
    };

    [Theory, MemberData(nameof(examples), DisableDiscoveryEnumeration = true)]
    public void aValueHasExactlyTheseBytes(object value, string hex) => assertBytes(hex, value);

    [Theory, MemberData(nameof(brokenInput), DisableDiscoveryEnumeration = true)]
    public void brokenInputFailsByNameAndTakesLittleMemory(Type type, string hex, string start)
    {
        // Counts this thread only, so tests that run beside this one don't disturb the bound.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var failure = Assert.Throws<Exception>(() => decode(Hex.bytes(hex), type));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4 << 20);
        Assert.StartsWith("Can't read " + start, failure.Message);
    }

    [Fact]
    public void whatHasNoFormOnTheWireFailsToWrite()
    {
        // The date lies before 1601, where file times begin. A null inside an array fails, though
        // a null name field is written as empty.
        object[] values =
        [
            new DateTime(1600, 1, 1), new[] { null, "a" }, new ClientCastDTO { ids = null! }, new ClientAddBFOrderDTO(),
            BFObjectState.RUN, 1.0,
        ];
        Assert.All(values, value => Assert.StartsWith("Can't write ", Assert.Throws<Exception>(() => encode(value)).Message));
    }

    [Fact]
    public void aFailedWriteNamesItsPathButNoSecret()
    {
        // The stream can't grow past five bytes, while "sesame" needs seven with its length, so
        // the write fails inside the string and the error names both the message and the field's
        // type.
        var full = new BinaryWriter(new MemoryStream(new byte[5]));
        var auth = new ClientAuthDTO { userPrivateKey = "sesame" };

        var message = Assert.Throws<Exception>(() => BinarySerializer.write(full, auth, typeof(ClientAuthDTO))).Message;

        Assert.Matches("^Can't write ClientAuthDTO 'ClientAuthDTO{.*}' Can't write String '", message);
        Assert.DoesNotContain("sesame", message);
    }

    [Fact]
    public void aBlobKeepsLongListsIgnoresPaddingAndFailsWhenCut()
    {
        var random = new Random(1);
        var map = (ids: Enumerable.Range(0, 5000).select(_ => random.Next()), bytes: random.GetItems<byte>([1, 2, 3], 5000));
        var blob = CompressUtil.zip(map);

        // The 100 zero bytes after the blob must be ignored, while a blob that lacks its last 100
        // must throw rather than give short lists.
        var (ids, bytes) = CompressUtil.unzip<(int[], byte[])>([.. blob, .. new byte[100]]);

        Assert.Equal(map.ids, ids);
        Assert.Equal(map.bytes, bytes);
        Assert.ThrowsAny<Exception>(() => CompressUtil.unzip<(int[], byte[])>(blob[..^100]));
    }

    [Theory, InlineData(1), InlineData(16 << 10), InlineData(1 << 20)]
    public void aBlobThatEndsWithAFullBufferIsWhole(int size)
    {
        // Zeros deflate to almost nothing and the random bytes far less, so the same output size
        // is reached from very different input sizes.
        foreach (var bytes in new[] { new byte[size], new Random(1).GetItems<byte>([1, 2, 3], size) })
            Assert.Equal(bytes, CompressUtil.inflate(CompressUtil.deflate(writer => writer.Write(bytes))).ToArray());
    }

    [Fact]
    public void aBlobOrReplayThatInflatesTooFarFails()
    {
        var megabyte = new byte[1 << 20];
        // 129 writes of one megabyte of zeros deflate to a small blob. Reading it fails even as an
        // int, which needs only four bytes.
        var bomb = CompressUtil.deflate(writer => ListExtensions.range(129).forEach(_ => writer.Write(megabyte)));

        Assert.StartsWith("Can't read Int32 ", Assert.Throws<Exception>(() => CompressUtil.unzip<int>(bomb)).Message);
        Assert.StartsWith("Can't read ServerTVReplay ", Assert.Throws<Exception>(() => ServerTVReplay.unzip(bomb)).Message);
    }

    /// <summary>Blobs that inflate to little but build much: many empty lists, a long text, a recording of them.</summary>
    public static TheoryData<string, Func<object>> blobsThatBuildTooMuch => new()
    {
        { "empty lists", () => CompressUtil.unzip<IList<IList<int>>>(CompressUtil.zip(emptyGroups(5_000_000))) },
        { "a long text", () => CompressUtil.unzip<string>(CompressUtil.zip(new string('a', 70 << 20))) },
        {
            "a recording",
            () => ServerTVReplay.unzip(CompressUtil.deflate(writer => ListExtensions.range(100).forEach(time =>
            {
                // Each of the 100 records is a byte, an int time, a type id and a message with
                // 50,000 empty lists. Together they build 5,000,000, as many as the first case, so
                // the count must run through the whole recording.
                writer.Write((byte)1);
                writer.Write(time);
                writer.Write(BinarySerializer.getTypeId(typeof(ServerUnitGroupsDTO)));
                BinarySerializer.write(writer, new ServerUnitGroupsDTO { unitGroups = emptyGroups(50_000) }, typeof(ServerUnitGroupsDTO));
            })))
        },
    };

    [Theory, MemberData(nameof(blobsThatBuildTooMuch), DisableDiscoveryEnumeration = true)]
    public void aBlobThatBuildsMoreObjectsThanAMessageMayFails(string what, Func<object> unzip)
    {
        // Must come before unzip runs, because the recording asks for a type id while it is being
        // built. That is why the data are functions and not ready blobs.
        BinarySerializer.init(MessageList.list);
        var failure = Assert.Throws<Exception>(unzip);
        Assert.StartsWith("Can't read ", failure.Message);
        Assert.True(failure.Message.Contains($"more than {BlobBudget.MAX_OBJECTS} objects"), $"{what}: {failure.Message}");
    }

    [Theory, InlineData(15 << 20, true), InlineData(17 << 20, false)]
    public void aLongTextCountsInWhatItsMessageBuilds(int length, bool isRead)
    {
        // The text is a single string, so only by charging for its length can the limit on objects
        // refuse 17 << 20 letters and pass 15 << 20.
        var frame = encode(new ClientChatDTO { message = new string('a', length), channel = ChatChannel.COMMON });
        var read = () => BinarySerializer.read(new MessageReader(new MemoryStream(frame)), typeof(ClientChatDTO));
        if (isRead)
            Assert.Equal(length, ((ClientChatDTO)read()).message.Length);
        else
            Assert.Contains($"more than {MessageReader.MAX_OBJECTS} objects", Assert.Throws<Exception>(read).Message);
    }

    /// <summary>
    /// Repeat gives the same empty list count times, so the writing side stays cheap while a reader
    /// has to build a list for each.
    /// </summary>
    static IList<IList<int>> emptyGroups(int count) => [.. Enumerable.Repeat<IList<int>>([], count)];
}
