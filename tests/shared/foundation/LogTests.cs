/*
 * Checks the text, the size and the failure handling of the log. SharedGlobals collects the
 * written lines for the tests that go through Log.instance; others call the rendering directly or
 * give a Log a writer of their own. Together they hold the log to bounded lines, hidden secrets
 * and no exception from a failed write.
 */
using System.Text;

namespace Tarnvale.Tests.Shared.Foundation;

public sealed class LogTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test and each row of data, so lines from one never
    /// reach another.
    /// </summary>
    readonly SharedGlobals globals = new();

    public void Dispose() => globals.Dispose();

    [Fact]
    public void linesCarryLevelTimeNameAndContext()
    {
        var context = new LogInfoShared();
        Log.instance.showTime = false;
        // The child is made after showTime was turned off, yet its lines carry the time: the
        // setting belongs to a single log.
        var child = Log.instance.createLog(new List<int>(), context);

        Log.instance.info("a\nb");
        child.info(1.5f, null, "x");
        context.add("id", 6);
        context.add("user", "bob");
        // The context is read at the time of writing, so the child shows entries added after its
        // creation. The second "id" replaces 6 and keeps its place before "user".
        context.add("id", 7);
        // An error given as text is shown as a System.Exception with its line break turned into a
        // space, while info keeps the break.
        child.error("c\nd");

        Assert.Equal(
        [
            "[INFO][Main]: a\nb",
            "[INFO][10:20:30.4560] [List]: 1.5 null x",
            "<3>[ERROR][10:20:30.4560] [List:id=7,user=bob]: System.Exception: c d",
        ], globals.lines);
    }

    [Fact]
    public void valuesAreRenderedFieldByField()
    {
        List<object> cycle = [];
        // A byte array shows only its length, and a list that contains itself stops after ten
        // levels.
        cycle.Add(cycle);
        (object value, string text)[] cases =
        [
            (new List<int> { 1, 2 }, "List{1, 2}"),
            (new byte[1024], "byte[1024]"),
            (new Dictionary<BFObjectType, IntVector2> { [BFObjectType.LAB] = new(4, 3) },
                "Dictionary`2{{BFObjectType.LAB: IntVector2{x: 4, y: 3}}}"),
            (TimeUtil.utcNow, "2024-03-01T10:20:30.456Z"),
            (cycle, ListExtensions.repeat(10, "List{").join("") + "..." + new string('}', 10)),
        ];
        Assert.Equal(cases.select(c => c.text), cases.select(c => c.value.toString()));
    }

    [Fact]
    public void secretsAreHiddenAtAnyDepth()
    {
        var text = Log.parse(new object[]
        {
            new ClientAuthDTO { userPrivateKey = "sesame", localIP = "shown" },
            new ServerAccountStateDTO { data = new() { privateKey = "sesame" } },
            new ClientLinkGoogleDTORequestDTO { googleAuthCode = "sesame" },
            new ClientBuyStoreProductRequestDTO { product = new() { token = "sesame" } },
        });
        // Proves that the objects were rendered at all, without which the next check would pass on
        // an empty text.
        Assert.Contains("localIP: shown", text);
        Assert.DoesNotContain("sesame", text);
    }

    // In bytes of UTF-8; a journal takes lines of 48 KiB.
    const int LONGEST_LINE = 16 << 10;

    [Theory]
    [InlineData("groups", "… and 999900 more}}")]
    [InlineData("text", "…[cut]")]
    [InlineData("table", "…[cut]")]
    [InlineData("accents", "…[cut]")]
    [InlineData("emoji", "…[cut]")]
    public void aHugeValueMakesALineOfBoundedLengthAndCost(string kind, string end)
    {
        Log.instance.showTime = false;
        // Built before the measuring starts, so its own memory is not counted. The accents take
        // 60,000 bytes and the emoji 36,000, both well over the limit.
        object value = kind switch
        {
            // What eight million empty groups in one frame did to the server's log, at an eighth of the size.
            "groups" => new ClientSaveUnitGroupsButtonDTO { unitGroups = [.. Enumerable.Repeat(Array.Empty<int>(), 1_000_000)] },
            "text" => new string('a', 10_000_000),
            "accents" => new string('é', 30_000),
            "emoji" => string.Concat(Enumerable.Repeat("🙂", 9_000)),
            _ => Enumerable.Repeat(Enumerable.Range(0, 1000).ToArray(), 1000).ToArray(),
        };
        // Three ways in: a single value, several in one line, and a text already parsed and
        // carried by an exception.
        var logging = new Action[]
        {
            () => Log.instance.info(value),
            () => Log.instance.info("received", value, value),
            () => Log.instance.error(new Exception(Log.parse(value))),
        };
        foreach (var log in logging)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            log();
            // At most 1 MiB per call. The long text alone would take 20 MB to copy, so it has to
            // be cut while rendering, not afterwards.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        }

        Assert.Equal(3, globals.lines.Count);
        Assert.All(globals.lines, line => Assert.InRange(Encoding.UTF8.GetByteCount(line), 1, LONGEST_LINE));
        // A cut never splits a character in two.
        Assert.All(globals.lines, line => Assert.DoesNotContain('\uFFFD', Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(line))));
        // The ending counts towards the limit. Groups are cut by number of elements, 1,000,000 -
        // 100 = 999,900, the others by length.
        Assert.All(globals.lines, line => Assert.EndsWith(end, line));
    }

    [Fact]
    public void aLineThatCantBeWrittenIsDroppedCountedAndReportedByTheNext()
    {
        List<string> written = [];
        var isFull = true;
        void write(string line)
        {
            if (isFull)
                throw new IOException("No space left on device");
            written.Add(line);
        }
        var log = new Log("Disk", null, write, write) { showTime = false };
        // The counter is static and may already hold drops from elsewhere, so only the difference
        // is compared.
        var before = Log.droppedLines;

        log.info("one");
        // Neither call may let the IOException out, or the test would end here.
        log.error(new Exception("two"));
        Assert.Equal(before + 2, Log.droppedLines);
        isFull = false;
        log.info("three");
        // The report is a line of its own, under the name Log, and goes before the line that found
        // the disk writable again.
        Assert.Equal(["[INFO][Log]: 2 lines could not be written", "[INFO][Disk]: three"], written);
    }

    [Fact]
    public void aCollectionShowsAHundredElementsAndCountsTheRest()
    {
        (object value, string text)[] cases =
        [
            (Enumerable.Range(1, 100).ToList(), $"List{{{string.Join(", ", Enumerable.Range(1, 100))}}}"),
            (Enumerable.Range(1, 101).ToArray(), $"Int32[]{{{string.Join(", ", Enumerable.Range(1, 100))}, … and 1 more}}"),
            (Enumerable.Range(1, 300).ToHashSet(), $"HashSet{{{string.Join(", ", Enumerable.Range(1, 100))}, … and 200 more}}"),
            (numbers(300), $"{string.Join(", ", Enumerable.Range(1, 100))}, … and more}}"),
        ];
        // Only the end is compared, because the type name of an iterator is made up by the
        // compiler. Exactly 100 elements get no remark about a rest.
        Assert.All(cases, c => Assert.EndsWith(c.text, c.value.toString()));
    }

    static IEnumerable<int> numbers(int count)
    {
        // An iterator has no count to ask for, so its rest is shown as "and more", without a
        // number.
        for (var number = 1; number <= count; number++)
            yield return number;
    }
}
