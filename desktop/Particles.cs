/*
 * Steps the particles of each active effect and draws them as quads. Update keeps one emitter per
 * effect, ages and moves its particles, spawns new ones and drops the emitters of effects it was
 * not given. Draw then sends soft-textured kinds through Raylib's batch and plain-coloured kinds
 * through the emitter's QuadBuffer, where Cone first leaves out particles outside the view.
 * Positions stay in engine space until drawing, when they are mirrored into renderer space. Clear
 * releases the texture and buffers, which later calls create again on demand.
 */
using System.Numerics;
using Quillmere.Engine;
using Raylib_cs;
using EColor = Quillmere.Engine.Color;

namespace Quillmere.Desktop;

/// <summary>Simple particles for the scene's effects, simulated on the game clock and drawn as view-facing quads.</summary>
sealed class Particles
{
    /// <summary>
    /// A value type: code that changes a particle taken from the list must store it back.
    /// </summary>
    struct P
    {
        public Vector3 Pos, Vel;
        public float Age, Life, Size;
        public EColor Color;
    }

    sealed class Emitter
    {
        public readonly List<P> Live = new();
        /// <summary>
        /// Particles due but not yet spawned. The fraction carries over, so 15 a second at 60
        /// frames a second adds 0.25 a frame and spawns one every fourth frame.
        /// </summary>
        public float Owed;
        /// <summary>
        /// The value of the frame counter when Update was last given this effect; an older value
        /// marks the emitter for removal.
        /// </summary>
        public int SeenFrame;
        /// <summary>The streaks' quads, refilled each frame: one buffer per effect, so no draw waits on another's.</summary>
        public QuadBuffer? Quads;
    }

    /// <summary>
    /// Also keeps QuadBuffer within its 16-bit indices: 3000 quads round up to a capacity of 4096,
    /// or 16384 vertices.
    /// </summary>
    const int MaxPerEmitter = 3000;
    readonly Dictionary<ParticleEffect, Emitter> emitters = new();
    readonly Random rng = new(7);    // its own generator, so effects never shift the game's random draws
    int frame;
    Texture2D soft;     // a round, soft-edged puff for smoke, fire and snow

    float R(float a, float b) => a + (float)rng.NextDouble() * (b - a);

    public void Clear()
    {
        foreach (var em in emitters.Values) em.Quads?.Dispose();
        emitters.Clear();
        if (soft.Id != 0) Raylib.UnloadTexture(soft);
        // A zero Id makes the next Draw build the texture again.
        soft = default;
    }

    public void Update(IReadOnlyList<ParticleEffect> effects, float dt)
    {
        frame++;
        foreach (var fx in effects)
        {
            if (!emitters.TryGetValue(fx, out var em)) emitters[fx] = em = new Emitter();
            em.SeenFrame = frame;
            Simulate(fx, em, dt);
        }
        // effects that left the scene or went inactive
        foreach (var key in emitters.Where(kv => kv.Value.SeenFrame != frame).Select(kv => kv.Key).ToList())
        {
            // The emitter holds the buffer, so it is released before the entry goes. The live
            // particles go with it, and an effect that returns starts empty.
            emitters[key].Quads?.Dispose();
            emitters.Remove(key);
        }
    }

    void Simulate(ParticleEffect fx, Emitter em, float dt)
    {
        var list = em.Live;
        float gravity = fx.Kind switch { ParticleKind.Sparks => -9.8f, ParticleKind.Confetti => -2.5f, _ => 0f };
        // Goes backwards because a removed particle is overwritten by the last one. That one has
        // already been stepped, so nothing is skipped or stepped twice: removing B from A B C D
        // gives A D C, and A is next.
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var p = list[i];
            p.Age += dt;
            if (p.Age >= p.Life) { list[i] = list[^1]; list.RemoveAt(list.Count - 1); continue; }
            p.Vel.Y += gravity * dt;
            p.Pos += p.Vel * dt;
            // a drop that reaches a roof is gone
            if (fx.Shelters.Count > 0 && fx.Sheltered(p.Pos)) { list[i] = list[^1]; list.RemoveAt(list.Count - 1); continue; }
            // and one that has gone into the ground, top and all
            if (p.Pos.Y + HalfHeight(fx.Kind, p.Size) < fx.Ground) { list[i] = list[^1]; list.RemoveAt(list.Count - 1); continue; }
            list[i] = p;
        }
        // Checked only after the loop above, so a stopped effect's remaining particles still live
        // out their time.
        if (!fx.IsPlaying || !fx.Enabled || dt <= 0f) return;
        // Rain and snow multiply the effect's rate: a Rate of 6 means 120 drops a second, or 2 a
        // frame at 60 frames a second.
        float rate = fx.Rate * fx.Kind switch { ParticleKind.Rain => 20f, ParticleKind.Snow => 6f, _ => 1f };
        em.Owed += rate * dt;
        var origin = fx.Transform.Position;
        while (em.Owed >= 1f && list.Count < MaxPerEmitter)
        {
            em.Owed -= 1f;
            list.Add(Spawn(fx, origin));
        }
        // A whole particle is still owed only when the cap ended the loop. Dropping the debt
        // prevents a burst once there is room again.
        if (em.Owed >= 1f) em.Owed = 0f;
    }

    /// <summary>Where the live particles of an effect are.</summary>
    internal IEnumerable<Vector3> Positions(ParticleEffect fx) =>
        emitters.TryGetValue(fx, out var em) ? em.Live.Select(p => p.Pos) : [];

    /// <summary>How far a particle's quad reaches above its centre (a rain streak is drawn along its fall).</summary>
    static float HalfHeight(ParticleKind kind, float size) => kind == ParticleKind.Rain ? size * RainStretch : size;

    /// <summary>
    /// In multiples of the particle's size: a drop of size 0.02 reaches 0.24 above and below its
    /// centre. Simulate's ground test, the cone test and both drawing paths share it.
    /// </summary>
    const float RainStretch = 12f;

    P Spawn(ParticleEffect fx, Vector3 o)
    {
        // The floor keeps the spawn disc and the sizes scaled by it above zero.
        float rad = MathF.Max(0.05f, fx.Radius);
        // The square root spreads points evenly over the disc's area: a quarter of the draws fall
        // within half the radius, which is a quarter of the area.
        Vector3 Disc(float r) { float a = R(0, MathF.Tau), d = MathF.Sqrt(R(0, 1)) * r; return new Vector3(MathF.Cos(a) * d, 0, MathF.Sin(a) * d); }
        var c = fx.Color;
        // Only the default kind uses the effect's own colour. Rain falls 14 * 0.8 = 11.2 units in
        // its life, enough to pass the origin from its highest start of 10. A spark's upward part
        // is at least 0.2, so its direction can always be normalised.
        return fx.Kind switch
        {
            ParticleKind.Rain => new P { Pos = o + Disc(rad * 10f) + new Vector3(0, R(6, 10), 0), Vel = new Vector3(0, -14f, 0), Life = 0.8f, Size = 0.02f, Color = new EColor(0.7f, 0.75f, 0.85f, 0.55f) },
            ParticleKind.Snow => new P { Pos = o + Disc(rad * 10f) + new Vector3(0, R(4, 8), 0), Vel = new Vector3(R(-0.3f, 0.3f), -1.2f, R(-0.3f, 0.3f)), Life = 6f, Size = 0.05f, Color = EColor.white },
            ParticleKind.Smoke => new P { Pos = o + Disc(rad * 0.3f), Vel = new Vector3(R(-0.15f, 0.15f), R(0.4f, 0.8f), R(-0.15f, 0.15f)), Life = R(2f, 3.5f), Size = 0.25f * rad, Color = new EColor(0.35f, 0.35f, 0.35f, 0.5f) },
            ParticleKind.Sparks => new P { Pos = o, Vel = Vector3.Normalize(new Vector3(R(-1, 1), R(0.2f, 1.5f), R(-1, 1))) * R(1.5f, 4f), Life = R(0.3f, 0.7f), Size = 0.025f, Color = new EColor(1f, 0.8f, 0.3f) },
            ParticleKind.Fire => new P { Pos = o + Disc(rad * 0.4f), Vel = new Vector3(R(-0.1f, 0.1f), R(0.8f, 1.6f), R(-0.1f, 0.1f)), Life = R(0.5f, 0.9f), Size = 0.22f * rad, Color = new EColor(1f, 0.6f, 0.15f) },
            ParticleKind.Confetti => new P { Pos = o, Vel = new Vector3(R(-1.5f, 1.5f), R(2f, 4f), R(-1.5f, 1.5f)), Life = 2.5f, Size = 0.04f, Color = EColor.HSVToRGB(R(0, 1), 0.8f, 1f) },
            _ => new P { Pos = o + Disc(rad * 0.3f), Vel = new Vector3(R(-0.3f, 0.3f), R(0.3f, 1f), R(-0.3f, 0.3f)), Life = 1.5f, Size = 0.08f * rad, Color = c },
        };
    }

    public void Draw(in SceneRenderer.View view, ShapeDump? dump = null)
    {
        if (emitters.Count == 0) return;
        if (soft.Id == 0)
        {
            var img = Raylib.GenImageGradientRadial(64, 64, 0f, Raylib_cs.Color.White, Raylib_cs.Color.Blank);
            soft = Raylib.LoadTextureFromImage(img);
            Raylib.UnloadImage(img);
            Raylib.SetTextureFilter(soft, TextureFilter.Bilinear);
        }
        // The quads are see-through and unsorted, so they must not write depth and hide one
        // another. Both this and culling are switched back on after the loop.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var (fx, em) in emitters)
        {
            if (em.Live.Count == 0) continue;
            bool additive = fx.Kind is ParticleKind.Fire or ParticleKind.Sparks;
            // Rain, sparks and confetti remain untextured and take the buffer path if the flat
            // material exists; otherwise they go through the batch as well.
            bool puff = fx.Kind is ParticleKind.Smoke or ParticleKind.Fire or ParticleKind.Snow or ParticleKind.Generic;
            if (additive) Rlgl.SetBlendMode(BlendMode.Additive);
            // untextured ones go in one buffer in their vertex colours, not vertex by vertex through the library's batch
            if (!puff && FlatShader.Material is { } flat)
            {
                em.Quads ??= new QuadBuffer();
                // Sized for every live particle, while q counts those the cone lets through; only
                // the first q quads are drawn.
                var quads = em.Quads.Begin(em.Live.Count);
                int q = 0;
                var cone = new Cone(view);
                // The radii just cover a quad's corners: 1.414 sizes for a square, under 1.5, and
                // the root of 1 + 12 * 12, about 12.04, for a streak, under 12.1.
                foreach (var p in em.Live)
                    if (cone.Sees(p.Pos, fx.Kind == ParticleKind.Rain ? p.Size * (RainStretch + 0.1f) : p.Size * 1.5f)) Quad(fx.Kind, p, view, quads, q++);
                if (dump != null) for (int i = 0; i < q; i++) quads.Record(i, dump);
                em.Quads.Draw(q, flat);
                if (additive) Rlgl.SetBlendMode(BlendMode.Alpha);
                continue;
            }
            Rlgl.SetTexture(puff ? soft.Id : 0);
            Rlgl.Begin(DrawMode.Quads);
            foreach (var p in em.Live)
            {
                // Simulate removes a particle once its age reaches its life, so t stays below 1.
                float t = p.Age / p.Life;
                var c = p.Color;
                float size = p.Size;
                Vector3 right = view.Right, up = view.Up;
                // Quad repeats these rules for the buffer path; change both together, or a kind's
                // look will depend on the path taken.
                switch (fx.Kind)
                {
                    case ParticleKind.Rain: up = Vector3.UnitY * RainStretch; break;          // a streak along the fall
                    case ParticleKind.Smoke: size *= 1f + 3f * t; c = c with { a = c.a * (1 - t) }; break;
                    case ParticleKind.Fire: size *= 1f - 0.7f * t; c = EColor.Lerp(c, new EColor(0.8f, 0.1f, 0.02f), t) with { a = 1 - t }; break;
                    case ParticleKind.Sparks: c = c with { a = 1 - t }; break;
                    // Full strength for the first three quarters of life, then a linear fade: at t
                    // = 0.9 the factor is 0.4.
                    default: c = c with { a = c.a * MathF.Min(1, (1 - t) * 4) }; break;
                }
                var rc = UiRenderer.ToRaylib(c);
                Rlgl.Color4ub(rc.R, rc.G, rc.B, rc.A);
                var r = right * size; var u = up * size;
                // Corners run top left, bottom left, bottom right, top right, matching the texture
                // coordinates below.
                var a = SceneRenderer.Mirror(p.Pos - r + u); var b = SceneRenderer.Mirror(p.Pos - r - u);
                var d = SceneRenderer.Mirror(p.Pos + r - u); var e = SceneRenderer.Mirror(p.Pos + r + u);
                Rlgl.TexCoord2f(0, 0); Rlgl.Vertex3f(a.X, a.Y, a.Z);
                Rlgl.TexCoord2f(0, 1); Rlgl.Vertex3f(b.X, b.Y, b.Z);
                Rlgl.TexCoord2f(1, 1); Rlgl.Vertex3f(d.X, d.Y, d.Z);
                Rlgl.TexCoord2f(1, 0); Rlgl.Vertex3f(e.X, e.Y, e.Z);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
            // Draws the queued quads now, while their blending, depth and culling states still
            // hold.
            Rlgl.DrawRenderBatchActive();
            if (additive) Rlgl.SetBlendMode(BlendMode.Alpha);
        }
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>A particle's quad, as the batch path draws it: colour by its kind and age, corners a, b, d, e.</summary>
    static void Quad(ParticleKind kind, in P p, in SceneRenderer.View view, QuadBuffer.Span quads, int q)
    {
        float t = p.Age / p.Life;
        var c = p.Color;
        float size = p.Size;
        Vector3 right = view.Right, up = view.Up;
        switch (kind)
        {
            case ParticleKind.Rain: up = Vector3.UnitY * RainStretch; break;
            case ParticleKind.Smoke: size *= 1f + 3f * t; c = c with { a = c.a * (1 - t) }; break;
            case ParticleKind.Fire: size *= 1f - 0.7f * t; c = EColor.Lerp(c, new EColor(0.8f, 0.1f, 0.02f), t) with { a = 1 - t }; break;
            case ParticleKind.Sparks: c = c with { a = 1 - t }; break;
            default: c = c with { a = c.a * MathF.Min(1, (1 - t) * 4) }; break;
        }
        var r = right * size; var u = up * size;
        quads.Set(q, SceneRenderer.Mirror(p.Pos - r + u), SceneRenderer.Mirror(p.Pos - r - u),
            SceneRenderer.Mirror(p.Pos + r - u), SceneRenderer.Mirror(p.Pos + r + u), UiRenderer.ToRaylib(c));
    }
}

/// <summary>The view's cone, for leaving out what lies wholly outside it.</summary>
readonly struct Cone
{
    readonly Vector3 eye, forward, right, up;
    readonly float near, far, tanX, tanY, growX, growY;
    readonly bool parallel;

    public Cone(in SceneRenderer.View view)
    {
        (eye, forward, right, up, near, far, parallel) = (view.Position, view.Forward, view.Right, view.Up, view.Near, view.Far, view.Orthographic);
        tanY = MathF.Tan(view.Fov * Mathf.Deg2Rad / 2f);
        tanX = tanY * view.Aspect;
        // One over the cosine of the half angle. It turns a sphere's radius into the sideways
        // slack it needs against a slanted side plane.
        growX = MathF.Sqrt(1 + tanX * tanX);
        growY = MathF.Sqrt(1 + tanY * tanY);
    }

    /// <summary>Whether any of the sphere around <paramref name="center"/> may show (a parallel view: always).</summary>
    public bool Sees(Vector3 center, float radius)
    {
        if (parallel) return true;
        var d = center - eye;
        // Depth along the view direction, which also sets how wide the cone is at that point.
        float z = Vector3.Dot(d, forward);
        if (z + radius < near || z - radius > far) return false;
        if (MathF.Abs(Vector3.Dot(d, right)) - radius * growX > z * tanX) return false;
        // With a 90 degree field of view tanY is 1 and growY about 1.414, so at depth 10 a sphere
        // of radius 1 is kept up to 11.41 units off the axis.
        return MathF.Abs(Vector3.Dot(d, up)) - radius * growY <= z * tanY;
    }
}

/// <summary>Quads in one vertex buffer, filled on the CPU and drawn in one call; it grows to what the frames need.</summary>
sealed unsafe class QuadBuffer : IDisposable
{
    Mesh mesh;
    /// <summary>
    /// In quads; 0 means there is no mesh to unload.
    /// </summary>
    int capacity;

    /// <summary>
    /// Writes straight into the mesh's native arrays, so it is valid only until the buffer grows or
    /// is disposed. Indices are not checked; q must be below the count given to Begin.
    /// </summary>
    public readonly ref struct Span
    {
        readonly Vector3* pos;
        readonly uint* col;
        public Span(Vector3* pos, uint* col) { this.pos = pos; this.col = col; }

        public void Set(int q, Vector3 a, Vector3 b, Vector3 d, Vector3 e, Raylib_cs.Color c)
        {
            var p = pos + q * 4;
            p[0] = a; p[1] = b; p[2] = d; p[3] = e;
            // Red goes in the lowest byte, so on a little-endian machine the bytes lie in memory
            // as R, G, B, A; opaque red is 0xFF0000FF.
            uint rgba = (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24);
            var k = col + q * 4;
            k[0] = k[1] = k[2] = k[3] = rgba;
        }

        public void Record(int q, ShapeDump dump)
        {
            var p = pos + q * 4;
            // One vertex is enough, since Set gives all four the same colour.
            uint k = col[q * 4];
            dump.AddQuad(p[0], p[1], p[2], p[3], new Raylib_cs.Color((byte)k, (byte)(k >> 8), (byte)(k >> 16), (byte)(k >> 24)));
        }
    }

    public Span Begin(int quads)
    {
        if (quads > capacity)
        {
            if (capacity > 0) Raylib.UnloadMesh(mesh);
            // Powers of two, at least 64, keep regrowth rare: 65 quads make room for 128.
            capacity = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(64, quads));
            mesh = new Mesh
            {
                VertexCount = capacity * 4,
                TriangleCount = capacity * 2,
                Vertices = (float*)System.Runtime.InteropServices.NativeMemory.AllocZeroed((nuint)(capacity * 4 * 12)),
                Colors = (byte*)System.Runtime.InteropServices.NativeMemory.AllocZeroed((nuint)(capacity * 4 * 4)),
                Indices = (ushort*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)(capacity * 6 * sizeof(ushort))),
            };
            // the library's own split of a quad: 0 1 2 and 0 2 3
            for (int q = 0; q < capacity; q++)
            {
                var i = mesh.Indices + q * 6;
                // Vertex numbers must fit a ushort, which holds for up to 16384 quads.
                ushort v = (ushort)(q * 4);
                i[0] = v; i[1] = (ushort)(v + 1); i[2] = (ushort)(v + 2);
                i[3] = v; i[4] = (ushort)(v + 2); i[5] = (ushort)(v + 3);
            }
            // Uploaded as dynamic, since positions and colours are rewritten each frame; the
            // indices never change until the buffer grows.
            Raylib.UploadMesh(ref mesh, true);
        }
        return new Span((Vector3*)mesh.Vertices, (uint*)mesh.Colors);
    }

    public void Draw(int quads, Raylib_cs.Material material)
    {
        if (quads == 0) return;
        // Sends only the part in use: 100 quads are 4800 bytes of positions and 1600 of colours.
        Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexVertices, mesh.Vertices, quads * 4 * 12, 0);
        Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexColors, mesh.Colors, quads * 4 * 4, 0);
        // A struct copy, so the lower triangle count applies to this draw only. The indices run
        // quad by quad, so the first quads * 2 triangles are exactly the filled ones.
        var draw = mesh;
        draw.TriangleCount = quads * 2;
        Raylib.DrawMesh(draw, material, System.Numerics.Matrix4x4.Identity);
    }

    public void Dispose()
    {
        if (capacity > 0) Raylib.UnloadMesh(mesh);
        // Makes a second Dispose harmless and lets Begin build a new mesh.
        capacity = 0;
    }
}
