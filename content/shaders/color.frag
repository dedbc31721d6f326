#version 330
// Sprite colour effect (ColorEffect). The sprite's colours blend towards _Color by _Amount,
// keeping their light and shade; the sprite's alpha is scaled by _Alpha and _Color's alpha.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float _Alpha;    // 0 hidden .. 1 shown
uniform vec4 _Color;     // the tint
uniform float _Amount;   // 0 own colours .. 1 painted in the tint
out vec4 finalColor;

void main()
{
    vec4 tex = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
    float light = dot(tex.rgb, vec3(0.299, 0.587, 0.114));
    vec3 tinted = _Color.rgb * (0.35 + 0.9 * light);
    finalColor = vec4(mix(tex.rgb, tinted, clamp(_Amount, 0.0, 1.0)), tex.a * _Alpha * _Color.a);
}
