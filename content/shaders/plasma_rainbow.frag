#version 330
// Rainbow plasma through the sprite's shape (PlasmaRainbowEffect), the glow of a collectible.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float _Time;
uniform vec4 _SpriteRect;   // u0, v0, u1, v1
uniform float _Alpha;       // 0 hidden .. 1 shown
uniform vec4 _Color;        // multiplies the result
uniform float _Amount;      // 0 own colours .. 1 all rainbow
uniform float _Scale;       // bands of hue across the sprite
uniform float _Speed;       // drift
out vec4 finalColor;

vec3 hue(float h)
{
    return clamp(abs(mod(h * 6.0 + vec3(0.0, 4.0, 2.0), 6.0) - 3.0) - 1.0, 0.0, 1.0);
}

void main()
{
    vec2 local = (fragTexCoord - _SpriteRect.xy) / (_SpriteRect.zw - _SpriteRect.xy);
    vec2 p = local * _Scale;
    float t = _Time * _Speed;
    float v = sin(p.x + t) + sin(p.y * 1.3 - t * 0.7) + sin((p.x + p.y) * 0.8 + t * 1.3) + sin(length(p - _Scale * 0.5) * 1.5 - t);
    vec4 tex = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
    vec3 rainbow = hue(fract(v * 0.125 + t * 0.1)) * (0.6 + 0.6 * max(max(tex.r, tex.g), tex.b));
    vec3 rgb = mix(tex.rgb, rainbow, clamp(_Amount, 0.0, 1.0)) * _Color.rgb;
    finalColor = vec4(rgb, tex.a * _Alpha * _Color.a);
}
