using Offroad.Engine;
using Offroad.Engine.Rendering;

namespace Offroad.Game.Level.Trucks;

/// <summary>Paints the truck body's main material with the truck's colour every frame.</summary>
public sealed class TruckColor : Behaviour
{
    /// <summary>How much of a material's text has to agree to count as the main material (per-object copies differ after it).</summary>
    public const int MatchLength = 23;

    public Color car_color = Color.White;
    public Material? car_main_color;

    private MeshRenderer? car_renderer;
    private int mat_index;

    internal int MaterialIndex => mat_index;

    protected override void Start()
    {
        car_renderer = GetComponent<MeshRenderer>();
        if (car_renderer is null) return;
        mat_index = FindSlot(car_main_color, car_renderer.Materials);
    }

    protected override void Update()
    {
        if (car_renderer is null) return;
        var slots = car_renderer.Materials;
        if (mat_index < slots.Length && slots[mat_index] is { } material) material.Color = car_color;
    }

    /// <summary>The last slot whose text agrees with the main material's in its first 23 characters; 0 when none does.</summary>
    internal static int FindSlot(Material? main, IReadOnlyList<Material?> slots)
    {
        var wanted = Prefix(main + " ");
        var index = 0;
        for (var i = 0; i < slots.Count; i++)
            if (Prefix(slots[i] + " ") == wanted) index = i;
        return index;
    }

    private static string Prefix(string text) => text.Length <= MatchLength ? text : text[..MatchLength];
}
