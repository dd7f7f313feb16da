namespace Vortana.Engine.Store;

/// <summary>A data file whose contents will not be kept, with the reason, for telling the player.</summary>
public readonly record struct DataProblem(string FileName, DataProblemKind Kind, string Reason);
