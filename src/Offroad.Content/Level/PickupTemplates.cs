using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Physics;
using Offroad.Engine.Rendering;
using Offroad.Engine.Scenes;
using Offroad.Game.Level;
using Offroad.Game.Level.Pickups;

namespace Offroad.Content.Level;

/// <summary>
/// The pickups that the coin and fuel markers of a track put on the route: a row of spinning coins
/// and a fuel can. Each pickup is tagged for the truck's pickup trigger and carries a trigger volume.
/// </summary>
public static class PickupTemplates
{
    public const string CoinGroupPath = "pickups/coins";
    public const string FuelCanPath = "pickups/fuel";

    /// <summary>Coins in one group, and their spacing along the group's forward axis in metres.</summary>
    public const int CoinsPerGroup = 5;
    public const float CoinSpacing = 3f;

    private static readonly Lazy<Mesh> CoinMesh = new(BuildCoinMesh);
    private static readonly Lazy<Mesh> CanMesh = new(BuildCanMesh);
    private static readonly Lazy<Material> CoinMaterial = new(() => new Material("Coin") { Emission = 0.35f });
    private static readonly Lazy<Material> CanMaterial = new(() => new Material("FuelCan") { Emission = 0.15f });

    public static void Register(TemplateRegistry templates)
    {
        templates.Add(CoinGroupPath, BuildCoinGroup);
        templates.Add(FuelCanPath, BuildFuelCan);
    }

    /// <summary>The coin-group template for <see cref="CoinSpawnPoint.groupTemplate"/>.</summary>
    public static ObjectTemplate CoinGroup(GameHost host) => host.Templates.Load(CoinGroupPath) ?? host.Templates.Add(CoinGroupPath, BuildCoinGroup);

    /// <summary>The fuel-can template for <see cref="FuelSpawnPoint.fuelTemplate"/>.</summary>
    public static ObjectTemplate FuelCan(GameHost host) => host.Templates.Load(FuelCanPath) ?? host.Templates.Add(FuelCanPath, BuildFuelCan);

    private static GameObject BuildCoinGroup(GameHost host)
    {
        var group = host.CreateObject("CoinGroup");
        var first = -(CoinsPerGroup - 1) * CoinSpacing / 2f;
        for (var i = 0; i < CoinsPerGroup; i++)
        {
            var coin = host.CreateObject("Coin", group.Transform).WithTag("coin").WithPosition(new Vector3(0f, 1.1f, first + i * CoinSpacing));
            coin.AddComponent(new MeshRenderer { Mesh = CoinMesh.Value, Material = CoinMaterial.Value });
            coin.AddComponent(new SphereCollider { Radius = 0.9f, IsTrigger = true });
            coin.AddComponent<Rotator>();
        }
        return group;
    }

    private static GameObject BuildFuelCan(GameHost host)
    {
        var root = host.CreateObject("FuelCanPickup");
        var can = host.CreateObject("FuelCan", root.Transform).WithTag("fuel").WithPosition(new Vector3(0f, 0.9f, 0f));
        can.AddComponent(new MeshRenderer { Mesh = CanMesh.Value, Material = CanMaterial.Value });
        can.AddComponent(new BoxCollider { Size = new Vector3(1.6f, 1.8f, 1.6f), IsTrigger = true });
        can.AddComponent<FuelRotator>();
        return root;
    }

    /// <summary>A standing disc with a raised face, its faces towards a truck coming along the row.</summary>
    private static Mesh BuildCoinMesh()
    {
        var stand = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        return new MeshBuilder()
            .Add(MeshFactory.Cylinder(0.5f, 0.1f, 18, Color.FromHex("#F2B61F")), Vector3.Zero, stand)
            .Add(MeshFactory.Cylinder(0.36f, 0.16f, 18, Color.FromHex("#FFD54A")), Vector3.Zero, stand)
            .Build("Coin");
    }

    /// <summary>A red jerrycan with a yellow spout and a dark handle.</summary>
    private static Mesh BuildCanMesh()
    {
        return new MeshBuilder()
            .Add(MeshFactory.Box(new Vector3(0.7f, 0.9f, 0.32f), Color.FromHex("#D9382E")), Vector3.Zero)
            .Add(MeshFactory.Box(new Vector3(0.72f, 0.08f, 0.34f), Color.FromHex("#A82820")), new Vector3(0f, 0.1f, 0f))
            .Add(MeshFactory.Box(new Vector3(0.4f, 0.1f, 0.12f), Color.FromHex("#2B2F36")), new Vector3(-0.08f, 0.52f, 0f))
            .Add(MeshFactory.Cylinder(0.07f, 0.22f, 10, Color.FromHex("#F2C230")), new Vector3(0.25f, 0.52f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.5f))
            .Build("FuelCan");
    }
}
