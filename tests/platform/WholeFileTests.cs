/*
 * Tests that WholeFile puts a file in place complete or not at all when several threads write to
 * one path. The first test lets writers replace each other's file again and again; the second
 * forbids overwriting and expects one winner. Each writer fills its file with its own number, so
 * the content tells who wrote it.
 */
using System.Collections.Concurrent;
using Tarnvale.Platform;

namespace Tarnvale.Tests.Platform;

public sealed class WholeFileTests : IDisposable
{
    const int WRITERS = 2;
    const int WRITES = 300;
    const int SIZE = 4096;

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void writersOfOneFileInOneProcessNeitherFailNorMixTheirWrites()
    {
        var path = folder.file("shared.bin");
        var failures = new ConcurrentBag<Exception>();

        Parallel.For(0, WRITERS, new ParallelOptions { MaxDegreeOfParallelism = WRITERS }, writer =>
        {
            for (var write = 0; write < WRITES; write++)
            {
                try
                {
                    // As each start does, while the other writer may be in the middle of a write.
                    WholeFile.removeLeftDrafts(path);
                    WholeFile.write(path, file => file.Write(Enumerable.Repeat((byte)writer, SIZE).ToArray()));
                }
                catch (IOException failure)
                {
                    // Collected so that the other writes go on; an exception of another type would
                    // end the loop and fail the test there.
                    failures.Add(failure);
                }
            }
        });

        Assert.Empty(failures);
        var content = File.ReadAllBytes(path);
        Assert.Equal(SIZE, content.Length);
        // One distinct value means that all 4096 bytes came from one writer.
        Assert.Single(content.Distinct());
        Assert.Equal([path], Directory.GetFiles(folder.path));
    }

    [Fact]
    public void ofWritersThatMustNotOverwriteExactlyOneWinsAndItsFileHolds()
    {
        for (var round = 0; round < 50; round++)
        {
            var path = folder.file($"made-once-{round}.bin");
            // Releases the writers together once all eight have arrived, so the degree of
            // parallelism must not be lower than eight, or they would wait forever.
            using var start = new Barrier(8);
            var winners = new ConcurrentBag<int>();
            Parallel.For(0, 8, new ParallelOptions { MaxDegreeOfParallelism = 8 }, writer =>
            {
                start.SignalAndWait();
                if (WholeFile.write(path, file => file.WriteByte((byte)writer), overwrite: false))
                    winners.Add(writer);
            });

            var winner = Assert.Single(winners);
            Assert.Equal([(byte)winner], File.ReadAllBytes(path));
        }
    }
}
