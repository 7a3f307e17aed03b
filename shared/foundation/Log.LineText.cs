using System.Text;

namespace Tarnvale.Shared.Foundation;

public partial class Log
{
    /// <summary>
    /// The longest line, in characters, mark included. A hundred elements of a record of a few fields fit, and even in
    /// characters of three bytes of UTF-8 the line stays within the 48 KiB that a system journal takes as one entry.
    /// </summary>
    public const int MAX_LINE = 16 << 10;

    /// <summary>Ends a line that had more to say.</summary>
    public const string CUT = "…[cut]";

    /// <summary>A line as it is rendered: what comes after it is full is dropped, so that it costs no more than it shows.</summary>
    sealed class LineText
    {
        readonly StringBuilder text = new();

        public bool isFull { get; private set; }
        public int length => text.Length;

        public void append(string part)
        {
            if (isFull)
                return;
            var room = MAX_LINE - CUT.Length - text.Length;
            if (part.Length <= room)
            {
                text.Append(part);
                return;
            }
            text.Append(part, 0, Math.Max(room, 0)).Append(CUT);
            isFull = true;
        }

        /// <summary>Drops what was rendered since <paramref name="length"/>.</summary>
        public void cutBack(int length)
        {
            text.Length = length;
            isFull = false;
        }

        public override string ToString() => text.ToString();
    }
}
