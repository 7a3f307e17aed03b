using Tarnvale.Shared.Protocol;
using Tarnvale.Shared.Protocol.Codecs;

namespace Tarnvale.Shared.Model;

/// <summary>One message of a recorded battle.</summary>
public class ServerTVReplayCMD
{
    public int time; // milliseconds from the battle's start
    public byte playerIndex; // 1 to n, 0 for nobody
    public ServerDTO dto = null!;
}

/// <summary>A recorded battle. Zipped, it is raw DEFLATE of bare records: player index, time, type id and body.</summary>
public class ServerTVReplay
{
    /// <summary>
    /// The most records that a battle makes. A battle lasts at most 30 minutes of play after a wait of at most 30 seconds:
    /// 36,600 ticks of 50 ms. A record tells of a change to one of the few hundred objects that up to four players have on
    /// the field, and the busiest battle of four bots makes 4 records a tick on average and 64 at its peak. Thirty-two a
    /// tick for the whole of the longest battle is eight times that average, and their 1.2 million records hold about
    /// 100 MB; the twenty million empty records that a small recording can inflate to held 1.4 GB.
    /// </summary>
    public const int MAX_RECORDS = 36_600 * 32;

    readonly Queue<ServerTVReplayCMD> list = new();

    public bool noCommands => list.Count == 0;

    /// <summary>A whole recording. Any fault fails it as a message that can't be read ("Can't read …").</summary>
    public static ServerTVReplay unzip(byte[] data)
    {
        try
        {
            var replay = new ServerTVReplay();
            using var reader = createReader(data);
            while (readNextCMD(reader) is { } command)
            {
                if (replay.list.Count == MAX_RECORDS)
                    throw new InvalidDataException($"A battle makes no more than {MAX_RECORDS} records");
                replay.list.Enqueue(command);
            }
            return replay;
        }
        catch (Exception failure)
        {
            throw new Exception($"Can't read {nameof(ServerTVReplay)} {failure.Message}");
        }
    }

    /// <summary>Reads the records of one recording, which together may build no more than one blob may.</summary>
    public static BinaryReader createReader(byte[] dataZip)
    {
        var budget = new BlobBudget();
        return new MessageReader(CompressUtil.inflate(dataZip, budget), budget);
    }

    /// <summary>The next record, or null where the recording ends between two records.</summary>
    public static ServerTVReplayCMD? readNextCMD(BinaryReader reader)
    {
        var playerIndex = reader.BaseStream.ReadByte();
        if (playerIndex < 0)
            return null;
        (reader as MessageReader)?.takeObjects(1);
        return new ServerTVReplayCMD
        {
            playerIndex = (byte)playerIndex,
            time = reader.ReadInt32(),
            dto = (ServerDTO)BinarySerializer.read(reader, reader.ReadByte()),
        };
    }

    public void addCommand(int time, byte playerIndex, ServerDTO dto) =>
        list.Enqueue(new ServerTVReplayCMD { time = time, playerIndex = playerIndex, dto = dto });

    /// <summary>Takes the first command out of the replay.</summary>
    public ServerTVReplayCMD? getNextCommand() => list.TryDequeue(out var command) ? command : null;

    public byte[] zip() => CompressUtil.deflate(writer =>
    {
        foreach (var command in list)
        {
            var type = command.dto.GetType();
            writer.Write(command.playerIndex);
            writer.Write(command.time);
            writer.Write(BinarySerializer.getTypeId(type));
            BinarySerializer.write(writer, command.dto, type);
        }
    });
}
