namespace Lanesplit.Game.Tests.Soak;

/// <summary>
/// What a soak run watches for growth, read at one moment. <see cref="FixedObjects"/> leaves out what a run makes on
/// demand and keeps for reuse until it ends: the police cars (<see cref="PolicePool"/>) and the money car's cash
/// (<see cref="CashPool"/>).
/// </summary>
internal readonly record struct SoakSample(int Objects, int FixedObjects, int Behaviours, int Routines, int TrafficPool, int PolicePool, int CashPool);
