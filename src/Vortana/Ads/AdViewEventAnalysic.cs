namespace Vortana.Ads;

/// <summary>The facade's analytics hook, told the caller's analytics text.</summary>
public delegate void AdViewEventAnalysic(string Data);
