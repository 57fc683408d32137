namespace Corvane.Engine.Inputs;

/// <summary>The shape the mouse pointer should have.</summary>
public enum Cursor
{
    Arrow,
    Hand,
    Text,
}
