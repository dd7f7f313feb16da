namespace Vortana.History;

/// <summary>The picture on an achievement's badge.</summary>
public enum AchievementIcon { Spark, Streak, Stack, Tower, Shield, Rounds, Hammer, Revive, Palette, Tiers, Crown, Gift, Portal, Coins, Diamond }
