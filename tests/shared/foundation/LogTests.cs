namespace Tarnvale.Tests.Shared.Foundation;

public sealed class LogTests : IDisposable
{
    readonly SharedGlobals globals = new();

    public void Dispose() => globals.Dispose();

    [Fact]
    public void linesCarryLevelTimeNameAndContext()
    {
        var context = new LogInfoShared();
        Log.instance.showTime = false;
        var child = Log.instance.createLog(new List<int>(), context);

        Log.instance.info("a\nb");
        child.info(1.5f, null, "x");
        context.add("id", 6);
        context.add("user", "bob");
        context.add("id", 7);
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
        Assert.Contains("localIP: shown", text);
        Assert.DoesNotContain("sesame", text);
    }
}
