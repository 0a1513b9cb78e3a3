namespace Quillmere.Desktop;

/// <summary>
/// The lighting shader every shape is drawn with: directional and point lights, ambient, emission, a height fog
/// lying low over the ground and linear distance fog.
///
/// The window is drawn by a software rasteriser, where every instruction of the fragment stage costs across the
/// whole picture, so the work is put where it is exact at the lowest rate. Every surface is one flat colour, so
/// ambient and directional light are the same at each corner of a face as in its middle: they are lit per vertex.
/// Only what changes across a face stays per pixel, and only in the variants that need it:
/// <list type="bullet">
/// <item>the fogs (distance from the eye), always;</item>
/// <item>point lights, for shapes within the reach of one, only the lights that reach them;</item>
/// <item>the roofed-room test, for shapes with a face that lies partly inside a room under a
/// roof and partly outside it. A face wholly inside or wholly outside has its answer in its vertex colour's alpha
/// (1 where the sun and moon reach it), worked out once on the CPU.</item>
/// </list>
/// Where the point lights and the fog change little enough between a shape's vertices, they are worked out per
/// vertex too (the <see cref="Variant.PerVertex"/> variants), and the fragment stage only passes the colour on.
/// Large faces get there on a grid of their own, fine where a lamp's light falls (<see cref="LitGrid"/>).
/// </summary>
static class Shaders
{
    public const int MaxDirectional = 2;
    public const int MaxPoint = 8;
    public const int MaxRooms = 4;

    /// <summary>
    /// The per-pixel parts a variant carries: the room test, and how many point lights it adds up. The count is fixed
    /// when the variant is compiled, so the loop is unrolled into plain reads of its uniforms; each draw hands in the
    /// lights that reach its shapes.
    /// </summary>
    public readonly record struct Variant(bool Rooms, int Points, bool PerVertex = false)
    {
        public static readonly Variant Fast = new(false, 0);
        public int Index => (PerVertex ? 2 * (MaxPoint + 1) : 0) + (Rooms ? MaxPoint + 1 : 0) + Points;
    }

    // the room test is never worked out per vertex, so half the per-vertex places stay empty
    public const int VariantCount = 4 * (MaxPoint + 1);

    static string Defines(Variant v, bool batch) =>
        "#version 330\n"
        + (batch ? "#define BATCH\n" : "")
        + (v.Points > 0 ? $"#define POINTS {v.Points}\n" : "")
        + (v.Rooms ? "#define ROOMS\n" : "")
        + (v.PerVertex ? "#define PER_VERTEX\n" : "");

    // the point lights and fogs, the same per vertex as per pixel
    const string LightAndFog = """
        #ifdef POINTS
        uniform vec3 pointPos[POINTS];
        uniform vec3 pointColor[POINTS];
        // one over each light's range
        uniform float pointReach[POINTS];
        vec3 pointLight(vec3 pos, vec3 n)
        {
            vec3 light = vec3(0.0);
            for (int i = 0; i < POINTS; i++)
            {
                vec3 d = pointPos[i] - pos;
                float dd = max(dot(d, d), 1e-8);
                float inv = inversesqrt(dd);
                float att = clamp(1.0 - dd * inv * pointReach[i], 0.0, 1.0);
                light += pointColor[i] * (att * att * max(dot(n, d), 0.0) * inv);
            }
            return light;
        }
        #endif
        uniform vec3 viewPos;
        uniform int fogOn;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec2 heightFog;
        vec3 fogged(vec3 c, vec3 pos)
        {
            float eye = length(pos - viewPos);
            if (heightFog.x > 0.0)
            {
                // thickest at the ground, gone at its top height, growing with the distance
                float low = clamp(1.0 - pos.y / heightFog.y, 0.0, 1.0);
                c = mix(c, fogColor, heightFog.x * low * (1.0 - exp(-0.12 * eye)));
            }
            if (fogOn == 1)
            {
                float f = clamp((eye - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
                c = mix(c, fogColor, f);
            }
            return c;
        }

        """;

    /// <summary>
    /// A batch's vertices are already in world space with their colour (alpha: the sun reaches the face) and, for
    /// glowing shapes, their emission; one shape drawn alone has its matrices, colour, emission and sun as uniforms.
    /// Both light the vertex here.
    /// </summary>
    public static string Vertex(Variant v, bool batch, bool glow = false) => Defines(v, batch) + (batch && glow ? "#define GLOW\n" : "")
        + (v.PerVertex ? LightAndFog : "") + """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        #ifdef BATCH
        in vec4 vertexColor;
        #ifdef GLOW
        // a glowing batch carries each shape's emission
        in vec4 vertexTangent;
        #endif
        #else
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform float sunOn;
        #endif
        uniform vec3 ambient;
        uniform int twoSided;
        uniform vec3 facingPoint;
        uniform int dirCount;
        uniform vec3 dirDir[2];
        uniform vec3 dirColor[2];
        out vec3 fragPos;
        out vec4 fragLit;
        #ifdef ROOMS
        out vec3 fragSun;
        #endif
        #if defined(POINTS) && !defined(PER_VERTEX)
        out vec3 fragBase;
        out vec3 fragNormal;
        #endif
        void main()
        {
        #ifdef BATCH
            vec3 pos = vertexPosition;
            vec3 n = normalize(vertexNormal);
            vec4 color = vertexColor;
            float sun = vertexColor.a;
        #ifdef GLOW
            vec3 glow = vertexTangent.rgb;
        #else
            vec3 glow = vec3(0.0);
        #endif
        #else
            vec3 pos = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec4 color = colDiffuse;
            float sun = sunOn;
            vec3 glow = emission;
        #endif
            // a flat shape shows both sides: the side the eye is on is lit (the same for every corner of a plane)
            if (twoSided == 1 && dot(n, facingPoint - pos) < 0.0) n = -n;
            vec3 sunLight = vec3(0.0);
            for (int i = 0; i < dirCount; i++)
                sunLight += dirColor[i] * max(dot(n, -dirDir[i]), 0.0);
            fragPos = pos;
        #ifdef BATCH
            // batches are opaque; their alpha carries the sun
            float alpha = 1.0;
        #else
            float alpha = color.a;
        #endif
        #ifdef ROOMS
            // the room test per pixel decides whether the sun's share is added
            fragLit = vec4(color.rgb * ambient + glow, alpha);
            fragSun = color.rgb * sunLight;
        #elif defined(PER_VERTEX)
            vec3 c = color.rgb * (ambient + sun * sunLight) + glow;
            #ifdef POINTS
            c += color.rgb * pointLight(pos, n);
            #endif
            fragLit = vec4(fogged(c, pos), alpha);
        #else
            fragLit = vec4(color.rgb * (ambient + sun * sunLight) + glow, alpha);
        #endif
        #if defined(POINTS) && !defined(PER_VERTEX)
            fragBase = color.rgb;
            fragNormal = n;
        #endif
            // the model matrix is part of mvp already (identity for a batch)
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public static string Fragment(Variant v) => v.PerVertex ? PassOn : Defines(v, false) + LightAndFog + """
        in vec3 fragPos;
        in vec4 fragLit;
        #ifdef ROOMS
        in vec3 fragSun;
        uniform int roomCount;
        uniform vec3 roomMin[4];
        uniform vec3 roomMax[4];
        #endif
        #ifdef POINTS
        in vec3 fragBase;
        in vec3 fragNormal;
        #endif
        out vec4 finalColor;
        void main()
        {
            vec3 c = fragLit.rgb;
        #ifdef ROOMS
            // no shadows: inside a room under a roof the sun and the moon do not shine
            bool roofed = false;
            for (int i = 0; i < roomCount; i++)
                if (all(greaterThanEqual(fragPos, roomMin[i])) && all(lessThanEqual(fragPos, roomMax[i]))) roofed = true;
            if (!roofed) c += fragSun;
        #endif
        #ifdef POINTS
            c += fragBase * pointLight(fragPos, normalize(fragNormal));
        #endif
            finalColor = vec4(fogged(c, fragPos), fragLit.a);
        }
        """;

    const string PassOn = """
        #version 330
        in vec4 fragLit;
        out vec4 finalColor;
        void main() { finalColor = fragLit; }
        """;
}

/// <summary>
/// Untextured shapes (the rain's streaks, the UI's largest fills) in their vertex colour: the library's own shader samples its white texture
/// for them at every pixel, which the rasteriser pays for. Made the first time something is drawn with it.
/// </summary>
static class FlatShader
{
    static Raylib_cs.Shader shader;
    static bool failed;

    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main() { fragColor = vertexColor; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    const string Fragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    /// <summary>A material drawing meshes in their vertex colours; none when the shader could not be made.</summary>
    public static Raylib_cs.Material? Material
    {
        get
        {
            if (material is { } m) return m;
            if (failed) return null;
            if (shader.Id == 0)
            {
                shader = Raylib_cs.Raylib.LoadShaderFromMemory(Vertex, Fragment);
                if (!Raylib_cs.Raylib.IsShaderValid(shader)) { failed = true; return null; }
            }
            var made = Raylib_cs.Raylib.LoadMaterialDefault();
            made.Shader = shader;
            material = made;
            return made;
        }
    }

    static Raylib_cs.Material? material;
}
