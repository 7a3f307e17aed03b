/*
 * Starts the program with various command lines and checks its exit code and the text it leaves.
 * Code 2 marks a command line that can't be used, 3 a start that the machine prevents, and 0 help
 * or an orderly stop. Broken deployment files need no process: their text goes straight to the
 * parser.
 */
namespace Tarnvale.Tests.App;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--window 10x", 2, "--window")]
    [InlineData("--server nowhere", 2, "--server")]
    [InlineData("--serve 70000", 2, "--serve")]
    [InlineData("--serve 1 --server a:1", 2, "--serve")]
    [InlineData("--bogus", 2, "--bogus")]
    [InlineData("--deployment missing.json", 2, "no such file")]
    [InlineData("--window 800x600", 3, "no display")]
    public void whatKeepsTheProgramFromStartingGetsOneSentence(string arguments, int exitCode, string words)
    {
        // The split is at each space, so no single argument in the rows above can hold one.
        using var program = TestProgram.withoutDisplay(arguments.Split(' '));

        Assert.Equal(exitCode, program.waitForExit());
        // Assert.Single fails on no line as well as on several, which is what holds the program to
        // one sentence.
        Assert.Contains(words, Assert.Single(program.errors));
    }

    [Fact]
    public void graphicsBelowOpenGL33GetOneSentence()
    {
        using var program = TestProgram.onOldGraphics("3.2");

        Assert.Equal(3, program.waitForExit());
        Assert.Contains("OpenGL 3.3", Assert.Single(program.errors));
    }

    [Fact]
    public void helpListsEveryOptionAndStartsNothing()
    {
        using var program = TestProgram.withoutDisplay("--help");

        Assert.Equal(0, program.waitForExit());
        Assert.Empty(program.errors);
        Assert.All(new[] { "--window", "--data-dir", "--deployment", "--server", "--serve" }, option =>
            Assert.Contains(program.output, line => line.TrimStart().StartsWith($"{option} <")));
    }

    [Theory]
    [InlineData("{", "line 1")]
    [InlineData("null", "no object")]
    [InlineData("{\n\"website\": \"https://a.test\"}", "line 2 at \"website\"")]
    [InlineData("""{"webSite": 5}""", "webSite")]
    [InlineData("""{"communityLink": "file:///etc"}""", "communityLink")]
    [InlineData("""{"serverInfoHost": "a.test/x"}""", "serverInfoHost")]
    [InlineData("""{"productionHost": "10.0.0.1"}""", "developHost")]
    [InlineData("""{"analyticsKey": "abc"}""", "analyticsKey")]
    public void aBrokenDeploymentFileIsRefusedByItsFault(string json, string words) =>
        Assert.Contains(words, Assert.Throws<FormatException>(() => Deployment.parse(json)).Message);

    [Fact]
    public void theServerRunsAloneHoldsItsPortAndStopsInGoodOrder()
    {
        // Port 0 lets the system pick a free port, so the real one has to be asked of the running
        // server.
        using var server = TestProgram.withoutDisplay("--serve", "0");
        var port = server.servedPort();

        using var second = TestProgram.withoutDisplay("--serve", $"{port}");

        Assert.Equal(3, second.waitForExit());
        Assert.Contains($"{port}", Assert.Single(second.errors));
        Assert.Equal(0, server.quit());
    }
}
