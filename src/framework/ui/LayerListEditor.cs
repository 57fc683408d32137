namespace Corvane.GridloVantry;

/// <summary>The node of the scene under which the dialogs of one layer are created.</summary>
public readonly record struct LayerListEditor(DialogPlacementLayer PlacementLayer, Node Layer);
