#version 330
// Water (ReflectionQuad): shows what the reflection camera filmed above it, _Background, upside
// down as a still pond shows it, with slow ripples that grow towards the far (lower) edge, in the
// water's colour _Color (its alpha is how much of the reflection shows through). The water fills
// a half-ellipse under its straight surface, with a darker bank, so the quad reads as a pond.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform sampler2D _Background;
uniform vec4 colDiffuse;
uniform float _Time;
uniform vec4 _Color;
out vec4 finalColor;

void main()
{
    float depth = 1.0 - fragTexCoord.y;
    float ripple = sin(fragTexCoord.y * 90.0 - _Time * 2.2) * 0.5 + sin(fragTexCoord.y * 37.0 + _Time * 1.3) * 0.5;
    vec2 uv = vec2(fragTexCoord.x + ripple * 0.004 * (0.3 + depth), fragTexCoord.y);
    vec4 seen = texture(_Background, clamp(uv, 0.0, 1.0));
    vec4 water = _Color.a > 0.0 ? _Color : vec4(0.35, 0.5, 0.65, 0.75);
    vec3 tinted = mix(water.rgb, seen.rgb * water.rgb * 1.4, water.a * (1.0 - 0.45 * depth));
    float across = fragTexCoord.x * 2.0 - 1.0;
    float basin = across * across + depth * depth;
    float water_in = 1.0 - smoothstep(0.88, 1.0, basin);
    tinted *= 1.0 - 0.45 * smoothstep(0.6, 0.95, basin);
    float sheen = smoothstep(0.985, 1.0, fragTexCoord.y) * 0.35;
    vec4 tex = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
    finalColor = vec4(tinted + sheen, tex.a * water_in);
}
