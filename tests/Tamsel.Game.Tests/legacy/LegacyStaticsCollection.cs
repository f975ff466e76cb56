namespace Tamsel.Game.Tests.Legacy;

/// <summary>
/// The older house keeps class-level copies of its stored values (as its save design has them), shared by
/// every run in the process: its tests take turns rather than run side by side.
/// </summary>
[CollectionDefinition("Legacy house statics", DisableParallelization = true)]
public sealed class LegacyStaticsCollection { }
