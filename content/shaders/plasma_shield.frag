#version 330
// A shimmering energy shell (PlasmaShieldEffect), the force field: moving plasma in _Color,
// brightest towards the rim of the sprite's shape.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float _Time;
uniform vec4 _SpriteRect;   // u0, v0, u1, v1
uniform float _Alpha;       // 0 hidden .. 1 shown
uniform vec4 _Color;        // the shell's colour
uniform float _Glow;        // brightness
uniform float _Scale;       // plasma cells across
uniform float _Speed;       // motion
out vec4 finalColor;

void main()
{
    vec2 local = (fragTexCoord - _SpriteRect.xy) / (_SpriteRect.zw - _SpriteRect.xy);
    vec2 p = (local - 0.5) * _Scale;
    float t = _Time * _Speed;
    float plasma = sin(p.x * 2.1 + t) * sin(p.y * 1.7 - t * 1.3) + 0.5 * sin(length(p) * 3.0 - t * 2.0);
    float rim = clamp(length(local - 0.5) * 2.0, 0.0, 1.0);
    float shape = texture(texture0, fragTexCoord).a * fragColor.a * colDiffuse.a;
    float light = (0.55 + 0.45 * plasma) * (0.25 + 0.75 * rim * rim) * _Glow;
    finalColor = vec4(_Color.rgb * light, shape * clamp(0.3 + 0.7 * rim, 0.0, 1.0) * _Alpha * _Color.a);
}
