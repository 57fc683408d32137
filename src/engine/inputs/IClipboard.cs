namespace Corvane.Engine.Inputs;

/// <summary>The device's clipboard, offered through the world's services.</summary>
public interface IClipboard
{
    string Text { get; set; }
}
