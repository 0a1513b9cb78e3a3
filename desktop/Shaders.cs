namespace Quillmere.Desktop;

/// <summary>
/// The one lighting shader every shape is drawn with: directional and point lights, ambient, emission, a height fog
/// lying low over the ground and linear distance fog.
/// </summary>
static class Shaders
{
    public const int MaxDirectional = 2;
    public const int MaxPoint = 8;
    public const int MaxRooms = 4;

    /// <summary>One shape per draw: its matrix and colours come as uniforms.</summary>
    public const string ObjectVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        out vec3 fragPos;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec3 fragEmission;
        void main()
        {
            fragPos = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = colDiffuse;
            fragEmission = emission;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Many shapes per draw, already in world space, colour per vertex, no emission.</summary>
    public const string BatchVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec3 fragPos;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec3 fragEmission;
        void main()
        {
            fragPos = vertexPosition;
            fragNormal = vertexNormal;
            fragColor = vertexColor;
            fragEmission = vec3(0.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec3 fragPos;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec3 fragEmission;
        uniform vec3 ambient;
        uniform int twoSided;
        uniform int dirCount;
        uniform vec3 dirDir[2];
        uniform vec3 dirColor[2];
        uniform int pointCount;
        uniform vec3 pointPos[8];
        uniform vec3 pointColor[8];
        uniform float pointRange[8];
        uniform vec3 viewPos;
        uniform int fogOn;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec2 heightFog;
        uniform int roomCount;
        uniform vec3 roomMin[4];
        uniform vec3 roomMax[4];
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            // flat shapes show both sides; a closed shape's normals are right as they are (mirrored ones included)
            if (twoSided == 1 && !gl_FrontFacing) n = -n;
            vec3 light = ambient;
            // no shadows: inside a room under a roof the sun and the moon do not shine
            bool roofed = false;
            for (int i = 0; i < roomCount; i++)
                if (all(greaterThanEqual(fragPos, roomMin[i])) && all(lessThanEqual(fragPos, roomMax[i]))) roofed = true;
            if (!roofed)
                for (int i = 0; i < dirCount; i++)
                    light += dirColor[i] * max(dot(n, -dirDir[i]), 0.0);
            for (int i = 0; i < pointCount; i++)
            {
                vec3 d = pointPos[i] - fragPos;
                float dist = length(d);
                float att = clamp(1.0 - dist / pointRange[i], 0.0, 1.0);
                light += pointColor[i] * att * att * max(dot(n, d / max(dist, 0.0001)), 0.0);
            }
            vec3 c = fragColor.rgb * light + fragEmission;
            if (heightFog.x > 0.0)
            {
                // thickest at the ground, gone at its top height, growing with the distance
                float low = clamp(1.0 - fragPos.y / heightFog.y, 0.0, 1.0);
                c = mix(c, fogColor, heightFog.x * low * (1.0 - exp(-0.12 * length(fragPos - viewPos))));
            }
            if (fogOn == 1)
            {
                float f = clamp((length(fragPos - viewPos) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
                c = mix(c, fogColor, f);
            }
            finalColor = vec4(c, fragColor.a);
        }
        """;
}
