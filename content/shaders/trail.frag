#version 330
// A spirit's ribbon (Trail): the vertex colours, which carry each point's colour over its life,
// times the ribbon's tint _TintColor, whose alpha fades the whole ribbon out. Across the ribbon
// (v from 0 to 1) the edges are soft, so a bare white ribbon still reads as a streak of light.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;   // _MainTex, plain white when the material has none
uniform vec4 colDiffuse;
uniform vec4 _TintColor;
out vec4 finalColor;

void main()
{
    vec4 tex = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
    float across = 1.0 - abs(fragTexCoord.y * 2.0 - 1.0);
    float soft = smoothstep(0.0, 0.7, across);
    finalColor = vec4(tex.rgb * _TintColor.rgb, tex.a * _TintColor.a * soft);
}
