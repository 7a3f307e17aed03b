using System.Text;

namespace Tarnvale.Shared.Foundation;

public partial class Log
{
    /// <summary>
    /// The longest line, in bytes of UTF-8, mark included. A hundred elements of a record of a few fields fit, and the line
    /// stays well within the 48 KiB that a system journal takes as one entry.
    /// </summary>
    public const int MAX_LINE = 16 << 10;

    /// <summary>Ends a line that had more to say.</summary>
    public const string CUT = "…[cut]";

    static readonly int CUT_BYTES = Encoding.UTF8.GetByteCount(CUT);

    /// <summary>A line as it is rendered: what comes after it is full is dropped, so that it costs no more than it shows.</summary>
    sealed class LineText
    {
        readonly StringBuilder text = new();
        int bytes;

        public bool isFull { get; private set; }

        /// <summary>Where the line stands now, for <see cref="cutBack"/>.</summary>
        public (int chars, int bytes) mark => (text.Length, bytes);

        public void append(string part)
        {
            if (isFull)
                return;
            var room = MAX_LINE - CUT_BYTES - bytes;
            // A character is at least one byte, so no more of a long part than this can fit.
            var head = part.AsSpan(0, Math.Min(part.Length, Math.Max(room, 0) + 1));
            var size = Encoding.UTF8.GetByteCount(head);
            if (head.Length == part.Length && size <= room)
            {
                text.Append(part);
                bytes += size;
                return;
            }
            var (chars, taken) = prefixWithin(head, room);
            text.Append(head[..chars]).Append(CUT);
            bytes += taken + CUT_BYTES;
            isFull = true;
        }

        /// <summary>Drops what was rendered since the mark.</summary>
        public void cutBack((int chars, int bytes) mark)
        {
            (text.Length, bytes) = mark;
            isFull = false;
        }

        public override string ToString() => text.ToString();

        /// <summary>The longest start of the text within that many bytes that doesn't split a character.</summary>
        static (int chars, int bytes) prefixWithin(ReadOnlySpan<char> text, int room)
        {
            var (chars, bytes) = (0, 0);
            while (chars < text.Length)
            {
                var isPair = char.IsHighSurrogate(text[chars]) && chars + 1 < text.Length && char.IsLowSurrogate(text[chars + 1]);
                var size = Encoding.UTF8.GetByteCount(text.Slice(chars, isPair ? 2 : 1));
                if (bytes + size > room)
                    break;
                (chars, bytes) = (chars + (isPair ? 2 : 1), bytes + size);
            }
            return (chars, bytes);
        }
    }
}
