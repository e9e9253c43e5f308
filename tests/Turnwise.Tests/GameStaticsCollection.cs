namespace Turnwise.Tests;

/// <summary>Tests that touch the game's statics (the engine context, singletons) run one at a time.</summary>
[CollectionDefinition("GameStatics", DisableParallelization = true)]
public sealed class GameStaticsCollection;
