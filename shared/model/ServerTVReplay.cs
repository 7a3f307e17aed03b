using Tarnvale.Shared.Protocol;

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
    readonly Queue<ServerTVReplayCMD> list = new();

    public bool noCommands => list.Count == 0;

    public static ServerTVReplay unzip(byte[] data)
    {
        var replay = new ServerTVReplay();
        using var reader = createReader(data);
        while (readNextCMD(reader) is { } command)
            replay.list.Enqueue(command);
        return replay;
    }

    public static BinaryReader createReader(byte[] dataZip) => new(CompressUtil.inflate(dataZip));

    /// <summary>The next record, or null where the recording ends between two records.</summary>
    public static ServerTVReplayCMD? readNextCMD(BinaryReader reader)
    {
        var playerIndex = reader.BaseStream.ReadByte();
        if (playerIndex < 0)
            return null;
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
