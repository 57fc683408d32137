namespace Corvane.GridloVantry;

/// <summary>One row of the scene's dialog table.</summary>
/// <param name="Template">Builds the dialog on a fresh node that fills its layer, and adds a <see cref="GVDialog"/> to it.</param>
public readonly record struct PopupListEditor(DialogName Dialog, DialogPlacementLayer PlacementLayer, Action<Node> Template);
