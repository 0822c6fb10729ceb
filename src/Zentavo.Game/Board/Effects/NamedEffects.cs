/*
 * Maps effect names to the Build methods of the piece and obstacle effects, and shows an effect by
 * name. Templates makes the table; Show looks in ObjectManager's prefabsDic, so a name works there
 * only once it has been registered. An unknown name, a null name or a missing ObjectManager gives
 * null and shows nothing.
 */
namespace Zentavo.Game;

/// <summary>The effects that pieces and obstacles ask the shell for by name.</summary>
public static class NamedEffects
{
    /// <summary>
    /// The position in Bursts becomes the number in the name, Break_block_0 to Break_block_8, so
    /// reordering that list changes which colour bursts how.
    /// </summary>
    public static Dictionary<string, Template> Templates() =>
        new(PieceEffects.Bursts.Select((burst, colour) => KeyValuePair.Create<string, Template>($"Break_block_{colour}", burst.Build)))
        {
            // Each entry holds the method and not a finished object, so every use builds a new
            // effect and Build checks for crowding at that moment.
            ["Make_line"] = PieceEffects.MakeLine.Build,
            ["Make_bomb"] = PieceEffects.MakeBomb.Build,
            ["Make_fly"] = PieceEffects.MakeFly.Build,
            ["Make_star"] = PieceEffects.MakeStar.Build,
            ["Idle_line"] = PieceEffects.IdleLine.Build,
            ["Idle_bomb"] = PieceEffects.IdleBomb.Build,
            ["Idle_fly"] = PieceEffects.IdleFly.Build,
            ["Idle_star"] = PieceEffects.IdleStar.Build,
            ["Break_cage"] = ObstacleEffects.Cage.Build,
            ["Break_cracker"] = ObstacleEffects.Cracker.Build,
            ["Break_marshmallow"] = ObstacleEffects.Marshmallow.Build,
            ["Break_chocolate"] = ObstacleEffects.Chocolate.Build,
            ["Break_cake"] = ObstacleEffects.Cake.Build,
            ["Break_ice"] = ObstacleEffects.Ice.Build,
            ["Break_snail"] = ObstacleEffects.Snail.Build,
            ["Break_bubble"] = ObstacleEffects.Bubble.Build,
            ["Break_raspberry"] = ObstacleEffects.Raspberry.Build,
            ["Break_frosting"] = ObstacleEffects.Frosting.Build,
            ["Break_syrup"] = ObstacleEffects.Syrup.Build,
            ["Break_oven"] = ObstacleEffects.Oven.Build,
            ["Oven_open"] = ObstacleEffects.OvenOpens.Build,
            ["Oven_close"] = ObstacleEffects.OvenCloses.Build,
        };

    /// <returns>Null when the shell has no such effect.</returns>
    public static GameObject? Show(string? name, GameObject parent, Vector2 localPosition) =>
        name is not null && ObjectManager.Instance?.prefabsDic.GetValueOrDefault(name) is { } effect
            ? parent.Instantiate(effect, localPosition)
            : null;
}
