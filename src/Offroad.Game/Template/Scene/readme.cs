/*
 * On awakening, collects the direct children of its object as levels, finds a terrain object for
 * each and logs the level's name with that of its height field. A level whose terrain object has
 * no collider or height field gets no line.
 */
using Offroad.Engine;
using Offroad.Engine.Physics;

namespace Offroad.Game.Template.Scene;

/// <summary>A developer's check: logs the terrain data each level object carries.</summary>
#pragma warning disable CS8981 // the scenes know the component by this name
public sealed class readme : Behaviour
{
    public List<GameObject> AllGameobject = [];

    protected override void Awake()
    {
        foreach (var child in Transform.Children) AllGameobject.Add(child.GameObject);
        foreach (var level in AllGameobject)
        {
            var terrain = TerrainOf(level);
            if (terrain.GetComponent<TerrainCollider>() is { HeightField: { } field })
                Host.Log.Info(level.Name + " : " + field.Name);
        }
    }

    /// <summary>
    /// Name order beats child order: with children "TerrainNew" then "Terrain", the second is
    /// returned. Deeper descendants are not searched.
    /// </summary>
    private GameObject TerrainOf(GameObject level)
    {
        foreach (var name in (ReadOnlySpan<string>)["Terrain", "TerrainNew", "Terrain_x0_y0"])
        {
            for (var i = 0; i < level.Transform.ChildCount; i++)
            {
                var child = level.Transform.GetChild(i);
                if (child.GameObject.Name == name) return child.GameObject;
            }
        }
        return GameObject;
    }
}
