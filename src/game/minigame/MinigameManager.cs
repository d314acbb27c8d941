namespace Velmoria.Minigame;

// TODO: run the mining minigame.
/// <summary>Has an instance only while the minigame is loaded.</summary>
public sealed class MinigameManager : Singleton<MinigameManager>;
