using Engine;
using Kits.Tweening;

namespace VQ;

public partial class VQ_GameController
{
    const string MessageTag = "<b><color=#FF0000>VQ : </color></b>";

    /// <summary>
    /// Types <paramref name="message"/> into the instruction line: at once into an empty line,
    /// else after blanking the old text with spaces. A newer instruction stops the typing still
    /// running for an older one, which would otherwise overwrite it when it finished.
    /// </summary>
    public void DisplayInstruction(string message)
    {
        Text? line = InstructionText;
        if (line == null) return;
        Tween.Kill(line);
        if (line!.Content.Length == 0)
        {
            Tween.Type(line, message, 0.5f, richText: true);
            return;
        }
        Tween.Sequence()
            .SetTarget(line)
            .Append(Tween.Type(line, new string(' ', line.Content.Length), 0.5f, richText: true))
            .Append(Tween.Type(line, "", 0.1f, richText: true))
            .Append(Tween.Type(line, message, 0.5f, richText: true));
    }

    /// <summary>A tagged diagnostic line, written only in developer mode (--dev).</summary>
    public void PrintMessage(string Message)
    {
        if (Application.IsEditor) Log.Info(MessageTag + Message);
    }
}
