namespace Tarnwick.Engine;

/// <summary>The desktop's clipboard, as the window library reaches it.</summary>
public interface IClipboard
{
    void SetText(string text);
}
