using System.IO.Compression;
using Tarnvale.Shared.Foundation;
using Tarnvale.Shared.Model;
using Tarnvale.Shared.Protocol;
using Tarnvale.Shared.Protocol.Messages;

namespace Tarnvale.Tools.Bench;

/// <summary>
/// What the serializer costs: the time to unzip a long replay over that of hand-written code for the
/// same records.
/// </summary>
static class ReplayReadBench
{
    const int RECORDS = 200_000;
    const byte HEALTH_ID = 16;
    const byte PATH_ID = 23;

    public static double measure()
    {
        BinarySerializer.init(MessageList.list);
        var zipped = record().zip();
        return Timing.medianOf(() => timeOf(() => ServerTVReplay.unzip(zipped)) / timeOf(() => readPlainly(zipped)));
    }

    static double timeOf(Action read)
    {
        // Neither side pays for the other's garbage.
        GC.Collect();
        return Timing.milliseconds(read);
    }

    static ServerTVReplay record()
    {
        var random = new Random(1);
        FloatVector2 point() => new(random.NextSingle() * 128, random.NextSingle() * 128);
        FloatVector2[] path(int points) => ListExtensions.range(points).select(_ => point());

        var replay = new ServerTVReplay();
        for (var i = 0; i < RECORDS; i++)
        {
            var unitId = random.Next(400);
            replay.addCommand(i * 5, (byte)random.Next(3), random.Next(3) switch
            {
                0 => new ServerChangeHealthDTO { unitId = unitId, value = random.NextSingle() },
                1 => new ServerUnitPositionDTO { unitId = unitId, pos = path(random.Next(1, 5)) },
                _ => new ServerAttackDTO { unitId = unitId, targetId = random.Next(400), pos = point(), targetPos = point() },
            });
        }
        return replay;
    }

    static void readPlainly(byte[] zipped)
    {
        var inflated = new MemoryStream();
        using (var deflated = new DeflateStream(new MemoryStream(zipped), CompressionMode.Decompress))
            deflated.CopyTo(inflated);
        inflated.Position = 0;

        var reader = new BinaryReader(inflated);
        List<ServerTVReplayCMD> commands = [];
        while (inflated.Position < inflated.Length)
            commands.Add(new() { playerIndex = reader.ReadByte(), time = reader.ReadInt32(), dto = readMessage(reader) });
        if (commands.Count != RECORDS)
            throw new InvalidDataException("The plain reader is out of step with the records");
    }

    static ServerDTO readMessage(BinaryReader reader) => reader.ReadByte() switch
    {
        HEALTH_ID => new ServerChangeHealthDTO { unitId = reader.ReadInt32(), value = reader.ReadSingle() },
        PATH_ID => new ServerUnitPositionDTO { unitId = reader.ReadInt32(), pos = readPath(reader) },
        _ => new ServerAttackDTO
        {
            unitId = reader.ReadInt32(),
            targetId = reader.ReadInt32(),
            targetHelath = reader.ReadSingle(),
            attackType = (BFObjectType)reader.ReadByte(),
            pos = readPoint(reader),
            targetPos = readPoint(reader),
        },
    };

    static FloatVector2[] readPath(BinaryReader reader)
    {
        var path = new FloatVector2[reader.ReadInt32()];
        for (var i = 0; i < path.Length; i++)
            path[i] = readPoint(reader);
        return path;
    }

    static FloatVector2 readPoint(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle());
}
