namespace DevServer.Game.Items;

/// <summary>A material table row; its slot in the table is its place in every material count list.</summary>
internal sealed record MaterialRow(int Slot, int Index, int ItemType, int Grade);
