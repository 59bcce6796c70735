/*
 * Pairs a portrait's id with the name of its sprite.
 */
namespace Cubefall.Player;

public sealed record PortraitInfo(int id, string spriteName);
