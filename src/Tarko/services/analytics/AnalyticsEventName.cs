/*
 * Supplies event names through ToString and nameof, so renaming a member changes what is reported.
 */
namespace Tarko;

public enum AnalyticsEventName { none, LevelComplete, LevelStart, LevelFail }
