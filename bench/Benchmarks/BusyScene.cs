using System.Collections;
using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Benchmarks;

/// <summary>
/// A scene the size of a school wing: 300 objects, 80 colliders, 10 walking agents and 6 running
/// routines, so one engine frame can be measured in steady state.
/// </summary>
public static class BusyScene
{
    public const int Objects = 300;
    public const int Colliders = 80;
    public const int Agents = 10;
    public const int RoutineCount = 6;

    public static void Build(GameEngine engine)
    {
        int made = 0;
        // Two long walls and a pillar, static solid boxes; with the player and agents, 80 colliders.
        for (int i = 0; i < 34; i++)
        {
            Wall(new Vector3(-17f + i, 1f, -20f));
            Wall(new Vector3(-17f + i, 1f, 20f));
            made += 2;
        }
        Wall(new Vector3(0f, 1f, 0f));
        made++;
        var player = new GameObject("Player") { Tag = "Player", Layer = 17 };
        player.Transform.Position = new Vector3(0f, 1f, -15f);
        player.AddComponent(new Rigidbody { Drag = 1f });
        player.AddComponent(new SphereCollider { Radius = 0.4f });
        player.AddComponent<Walker>();
        made++;

        var waypoints = new[] { new Vector3(-15f, 1f, -15f), new Vector3(15f, 1f, -15f), new Vector3(15f, 1f, 15f), new Vector3(-15f, 1f, 15f) };
        for (int i = 0; i < Agents; i++)
        {
            var npc = new GameObject($"npc{i}") { Layer = 10 + (i % 6) };
            npc.Transform.Position = new Vector3(-12f + (i * 2.5f), 1f, 0f);
            npc.AddComponent(new Rigidbody { IsKinematic = true });
            npc.AddComponent(new SphereCollider { Radius = 0.5f, IsTrigger = true });
            npc.AddComponent(new NavMeshAgent { Speed = 3.5f });
            npc.AddComponent(new Patrol { Points = waypoints, Offset = i });
            made++;
        }
        for (int i = 0; i < RoutineCount; i++)
        {
            var pulse = new GameObject($"pulse{i}");
            pulse.AddComponent<Pulse>();
            made++;
        }
        while (made < Objects)
        {
            // Decoration: sprites that cost the engine nothing but their presence.
            var prop = new GameObject($"prop{made}");
            prop.Transform.Position = new Vector3((made % 30) - 15f, 0.5f, (made / 30 % 30) - 15f);
            prop.AddComponent(new SpriteRenderer());
            made++;
        }
        _ = engine;
    }

    private static void Wall(Vector3 at)
    {
        var wall = new GameObject("wall") { IsStatic = true, Layer = 9 };
        wall.Transform.Position = at;
        wall.AddComponent(new BoxCollider { Size = new Vector3(1f, 2f, 1f) });
        wall.AddComponent(new MeshRenderer { IsStaticGeometry = true });
    }

    /// <summary>Walks the player in a slow circle through the physics step.</summary>
    private sealed class Walker : Script
    {
        private Rigidbody? _body;

        protected override void Start() => _body = GetComponent<Rigidbody>();

        protected override void FixedUpdate()
        {
            float t = Engine.Clock.Time;
            _body!.Velocity = new Vector3(MathF.Cos(t), 0f, MathF.Sin(t)) * 4f;
        }
    }

    /// <summary>Sends its agent round the yard's corners.</summary>
    private sealed class Patrol : Script
    {
        private NavMeshAgent? _agent;
        private int _next;

        public Vector3[] Points { get; init; } = [];

        public int Offset { get; init; }

        protected override void Start()
        {
            _agent = GetComponent<NavMeshAgent>();
            _next = Offset % Points.Length;
            _agent!.SetDestination(Points[_next]);
        }

        protected override void Update()
        {
            if (Vector3.DistanceSquared(Transform.Position.Flat(), Points[_next].Flat()) < 1f)
            {
                _next = (_next + 1) % Points.Length;
                _agent!.SetDestination(Points[_next]);
            }
        }
    }

    /// <summary>A routine that waits a frame or a moment, like the teacher's steps.</summary>
    private sealed class Pulse : Script
    {
        private static readonly WaitForSeconds Beat = new(0.25f);

        public int Beats { get; private set; }

        protected override void Start() => StartRoutine("Beat", Run());

        private IEnumerator Run()
        {
            while (true)
            {
                Beats++;
                yield return Beats % 2 == 0 ? null : Beat;
            }
        }
    }
}
